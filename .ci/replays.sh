#!/usr/bin/env bash
# A run played in the real window with --record (Play, Escape past the story, a tap on the star map) and
# stopped as the system stops it, then replayed with --replay in a fresh folder: the saves must match byte for
# byte. A recording stamped with another version is refused with one sentence and code 2.
# Usage: .ci/replays.sh GAME (the built starfall)
set -euo pipefail
cd "$(dirname "$0")/.."
source .ci/live-window.sh
game=$(realpath "$1")
live_xserver "$0" "$game"

dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
mkdir -p "$dir/played"
printf '{"ints":{"Sound":1,"Music":1},"strings":{"Lang":"EN"}}' > "$dir/played/prefs.json"
"$game" --data-dir "$dir/played" --record "$dir/run.replay" >"$dir/out.txt" 2>&1 &
pid=$!
live_window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Starfall$' | head -n 1) \
  || { echo "CI: the game's window did not open"; cat "$dir/out.txt"; exit 1; }
xdotool windowfocus --sync "$live_window" 2>/dev/null || true
click() { # canvas x y
  read -r px py < <(live_point "$1" "$2")
  xdotool mousemove --window "$live_window" "$px" "$py"
  sleep 0.3
  xdotool click 1
}
sleep 6
click 960 430
sleep 6
xdotool key Escape
sleep 10
click 640 360
sleep 3
kill -TERM "$pid"
code=0
wait "$pid" || code=$?
[ "$code" -eq 0 ] || { echo "CI: the recorded run exited with $code"; cat "$dir/out.txt"; exit 1; }
[ -f "$dir/played/Space.qx" ] || { echo "CI: the recorded run never reached the star map"; ls "$dir/played"; exit 1; }
tail -n 1 "$dir/run.replay" | grep -q '^end [0-9]' || { echo "CI: the recording has no end line"; exit 1; }

code=0
"$game" --replay "$dir/run.replay" --data-dir "$dir/replayed" >"$dir/replay.txt" 2>&1 || code=$?
[ "$code" -eq 0 ] || { echo "CI: the replay exited with $code"; cat "$dir/replay.txt"; exit 1; }
for file in "$dir/played"/*; do
  name=$(basename "$file")
  # The window's place, the log and the lock belong to the run, not to the game's state.
  case "$name" in window.json|starfall.log|starfall.lock) continue ;; esac
  cmp -s "$file" "$dir/replayed/$name" || { echo "CI: $name differs after the replay"; exit 1; }
done

sed -i 's/^version .*/version 0.0.1/' "$dir/run.replay"
code=0
"$game" --replay "$dir/run.replay" --data-dir "$dir/other" >"$dir/refused.txt" 2>&1 || code=$?
[ "$code" -eq 2 ] || { echo "CI: a replay of another version ended with $code"; cat "$dir/refused.txt"; exit 1; }
[ "$(wc -l < "$dir/refused.txt")" -eq 1 ] && grep -q 'recorded by Starfall 0.0.1' "$dir/refused.txt" \
  || { echo "CI: the refusal is not one sentence"; cat "$dir/refused.txt"; exit 1; }
echo "replays: the window's recorded run replayed into the same saves; another version's recording was refused"
