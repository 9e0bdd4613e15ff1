#!/usr/bin/env bash
# Starts the real executable on the current display, sees that its window lies wholly on the display and makes use of
# it, sees it draw, clicks it quickly, and sees it leave cleanly. Throughout its first start it watches the game's
# memory, which must stay within a bound and level off.
source "$(dirname "$0")/common.sh"

# A first start levels off at a few hundred megabytes; the bound leaves room for a slow or busy machine, while a leak
# passes it within seconds. Watched for this long from the start, the game must grow by less than the allowance over
# the last part of that time.
memory_bound_mb=1500
watched_seconds=25
settled_seconds=10
settled_growth_mb=300
# A busy machine may still be starting the game by then, so the watch goes on while it grows, up to this time.
settled_by_seconds=90
# A game asked to leave that is still there after this long is stuck.
leave_seconds=30

data=$(mktemp -d)
SDL_AUDIO_DRIVER=dummy dotnet "$(assembly Desktop)" --data "$data" &
game=$!
started=$SECONDS
# A game that fails the check may no longer heed a request to leave.
trap 'kill -KILL $game 2>/dev/null || true; rm -rf "$data"' EXIT

fail() { echo "Window check: $1" >&2; tail -n 40 "$data/halvenor.log" >&2; exit 1; }
# A picture that can't be taken yet counts as none drawn.
colours() { import -window "$window" png:- 2>/dev/null | identify -format %k - 2>/dev/null || echo 0; }

declare -a resident=()
peak_mb=0
# Notes the game's resident memory at this second of its life, and fails once it is over the bound.
check_memory() {
    local mb
    mb=$(awk '/^VmRSS:/ { print int($2 / 1024) }' "/proc/$game/status" 2>/dev/null) || true
    [[ -n $mb ]] || fail "the game ended by itself after $((SECONDS - started)) s"
    resident[SECONDS - started]=$mb
    ((mb <= peak_mb)) || peak_mb=$mb
    ((mb <= memory_bound_mb)) ||
        fail "at its first start the game held ${mb} MB after $((SECONDS - started)) s, over the ${memory_bound_mb} MB bound"
}

window=
for ((second = 0; ; second++)); do
    check_memory
    window=$(xdotool search --onlyvisible --name '^Halvenor$' 2>/dev/null | head -n 1) || true
    [[ -z $window ]] || break
    ((second < 60)) || fail "no window opened"
    sleep 1
done

for ((second = 0; $(colours) < 200; second++)); do
    ((second < 60)) || fail "nothing was drawn"
    check_memory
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
clicked=$SECONDS
while ((SECONDS - clicked < 5 || SECONDS - started < watched_seconds)); do
    check_memory
    sleep 1
done

# Growth over the last stretch, from its earliest sample to the latest; a leak grows through every stretch.
while
    for ((second = SECONDS - started - settled_seconds; second >= 0; second--)); do
        [[ -z ${resident[second]:-} ]] || break
    done
    latest=${resident[-1]}
    ((latest - ${resident[second]} >= settled_growth_mb))
do
    ((SECONDS - started < settled_by_seconds)) ||
        fail "at its first start the game kept growing, from ${resident[second]} MB at ${second} s to ${latest} MB"
    sleep 1
    check_memory
done

kill -TERM $game
# An ended game stays listed, as a zombie, until it is waited for.
asked=$SECONDS
while [[ $(ps -o stat= -p $game || true) == [^Z]* ]]; do
    ((SECONDS - asked < leave_seconds)) || fail "the game was still there ${leave_seconds} s after it was asked to leave"
    sleep 1
done
wait $game || fail "the game left with status $?"
! grep -qE '^[0-9:.]+ (Error|Exception):' "$data/halvenor.log" || fail "an error was logged"
grep -q ' and 10 presses$' "$data/halvenor.log" || fail "ten quick clicks did not arrive as ten"
echo "The window opened as $place, drew, took ten quick clicks and closed; its first start held at most ${peak_mb} MB."
