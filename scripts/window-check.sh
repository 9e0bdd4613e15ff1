#!/usr/bin/env bash
# Starts the real executable on the current display, sees it draw, clicks it quickly, and sees it leave cleanly.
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

# Quick clicks, in a corner where they start nothing, must each reach the game.
xdotool mousemove --window "$window" 4 4 click --repeat 10 --delay 15 1
sleep 5

kill -TERM $game
wait $game || fail "the game left with status $?"
! grep -qE '^[0-9:.]+ (Error|Exception):' "$data/halvenor.log" || fail "an error was logged"
grep -q ' and 10 presses$' "$data/halvenor.log" || fail "ten quick clicks did not arrive as ten"
echo "The window opened, drew, took ten quick clicks and closed."
