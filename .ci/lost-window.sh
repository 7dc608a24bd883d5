#!/usr/bin/env bash
# The window taken away from outside: destroyed by another client (no close request) and the whole
# display gone. Either way the game must save, end with code 0 and leave its save on disk.
# Usage: .ci/lost-window.sh APP_DIR WORK_DIR (APP_DIR holds Delvemore.Desktop.dll)
set -euo pipefail
app="$1/Delvemore.Desktop.dll"
work="$2"
mkdir -p "$work"

# One Xvfb per case, on a display number it picks itself.
start_display() {
  local fifo="$work/display.$1"
  rm -f "$fifo"
  mkfifo "$fifo"
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$fifo" >"$work/xvfb.$1.log" 2>&1 &
  xvfb=$!
  read -r -t 20 number <"$fifo" || { echo "Xvfb did not start"; exit 1; }
  display=":$number"
}

# Starts the game and returns once its window is mapped and a few frames are drawn.
start_game() {
  local data="$work/data.$1"
  rm -rf "$data"
  DISPLAY="$display" dotnet "$app" --data-dir "$data" >"$work/game.$1.out" 2>&1 &
  game=$!
  window="$(DISPLAY="$display" timeout 60 xdotool search --sync --onlyvisible --pid "$game" | head -n 1)"
  [ -n "$window" ] || { echo "$1: the game's window never showed"; exit 1; }
  for _ in $(seq 60); do
    grep -q "First frame drawn" "$data/Player.log" 2>/dev/null && break
    sleep 0.5
  done
  sleep 2
}

check_quit() {
  local data="$work/data.$1" code=0
  timeout 60 tail --pid="$game" -f /dev/null || { echo "$1: the game did not end"; kill -9 "$game"; exit 1; }
  wait "$game" || code=$?
  grep -E "saving and quitting|X Error" "$work/game.$1.out" || true
  [ "$code" -eq 0 ] || { echo "$1: exit code $code, expected 0"; exit 1; }
  test -f "$data/Delvemore.save" || { echo "$1: no save on disk after the window was lost"; exit 1; }
  grep -q "saving and quitting" "$data/Player.log" || { echo "$1: the loss is not in Player.log"; exit 1; }
  echo "$1: saved and quit with code 0"
}

# The window destroyed by another client.
start_display closed
start_game closed
DISPLAY="$display" xdotool windowclose "$window"
check_quit closed
kill "$xvfb" 2>/dev/null || true
wait "$xvfb" 2>/dev/null || true

# The display connection lost.
start_display gone
start_game gone
kill "$xvfb"
check_quit gone
wait "$xvfb" 2>/dev/null || true
