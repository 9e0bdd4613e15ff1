#!/usr/bin/env bash
# Starts the real executable on the current display, sees that its window lies wholly on the display and makes use of
# it, sees it draw, clicks it quickly, and sees it leave cleanly.
source "$(dirname "$0")/common.sh"

data=$(mktemp -d)
SDL_AUDIO_DRIVER=dummy dotnet "$(assembly Desktop)" --data "$data" &
game=$!
trap 'kill $game 2>/dev/null || true; rm -rf "$data"' EXIT

fail() { echo "Window check: $1" >&2; tail -n 40 "$data/halvenor.log" >&2; exit 1; }
colours() { import -window "$window" png:- | identify -format %k -; }

window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Halvenor$') || fail "no window opened"

for ((second = 0; $(colours) < 200; second++)); do
    ((second < 60)) || fail "nothing was drawn"
    sleep 1
done

# On a display smaller than the layout, the window shrinks to fit, its shape kept, so that no bar or button is off it.
read -r display_width display_height < <(xdotool getdisplaygeometry)
eval "$(xdotool getwindowgeometry --shell "$window")"
place="${WIDTH}x${HEIGHT} at ($X, $Y) on ${display_width}x${display_height}"
((X >= 0 && Y >= 0 && X + WIDTH <= display_width && Y + HEIGHT <= display_height)) ||
    fail "the window, $place, does not lie wholly on the display"
((WIDTH * 10 >= display_width * 9 || HEIGHT * 10 >= display_height * 9)) ||
    fail "the window, $place, leaves most of the display unused"

# Quick clicks, in a corner where they start nothing, must each reach the game.
xdotool mousemove --window "$window" 4 4 click --repeat 10 --delay 15 1
sleep 5

kill -TERM $game
wait $game || fail "the game left with status $?"
! grep -qE '^[0-9:.]+ (Error|Exception):' "$data/halvenor.log" || fail "an error was logged"
grep -q ' and 10 presses$' "$data/halvenor.log" || fail "ten quick clicks did not arrive as ten"
echo "The window opened as $place, drew, took ten quick clicks and closed."
