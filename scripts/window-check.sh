#!/usr/bin/env bash
# Starts the real executable on the current display, sees it draw, and sees it leave cleanly.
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

kill -TERM $game
wait $game || fail "the game left with status $?"
! grep -qE '^[0-9:.]+ (Error|Exception):' "$data/halvenor.log" || fail "an error was logged"
echo "The window opened, drew and closed."
