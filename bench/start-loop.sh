#!/usr/bin/env bash
# Starts the real window N times against one X server and counts the runs that crash.
# Usage: bench/start-loop.sh N [game executable]   (needs Xvfb; exits 1 on any crash)
set -uo pipefail
n=${1:-30}
game=${2:-src/Starfall.Desktop/bin/Release/net10.0/starfall}
work=$(mktemp -d)
display=$((100 + RANDOM % 800))
Xvfb ":$display" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT
for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done
crashes=0
for i in $(seq "$n"); do
  DISPLAY=":$display" "$game" --data-dir "$work/d$i" --screenshot "$work/s$i.png" --frames 5 >"$work/out" 2>&1
  code=$?
  if [ "$code" -ne 0 ]; then
    crashes=$((crashes + 1))
    echo "start $i: exit $code"; tail -3 "$work/out"
  fi
  rm -rf "$work/d$i" "$work/s$i.png"*
done
echo "start loop: $n starts, $crashes crashes"
[ "$crashes" -eq 0 ]
