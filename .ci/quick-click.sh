#!/usr/bin/env bash
# A click whose press and release both reach the window between two frames (a touchpad's tap, xdotool's
# click) must count: on the main menu such a click on Play opens the loading panel.
# Usage: .ci/quick-click.sh GAME (the built starfall)
set -euo pipefail
cd "$(dirname "$0")/.."
source .ci/live-window.sh
game=$(realpath "$1")
live_xserver "$0" "$game"

dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
printf '{"ints":{"Sound":1,"Music":1},"strings":{"Lang":"EN"}}' > "$dir/prefs.json"
# 300 frames at 30 a second: ten seconds, the click after four.
live_start "$game" "$dir" 0 300
sleep 4
# Play is 110 above the canvas's middle (the main menu's layout).
read -r px py < <(live_point 960 430)
xdotool mousemove --window "$live_window" "$px" "$py"
sleep 0.5
xdotool click 1
live_finish "$dir"
python3 - "$dir/shot.png.txt" <<'PY'
import json, sys
drawn = open(sys.argv[1], encoding="utf-8").read().splitlines()
table = {d["descriptionCode"]: {i["language"]: i["descriptionItem"] for i in d["descriptionItems"]}
         for d in json.load(open("src/Starfall/Assets/Langbase.json", encoding="utf-8"))["descriptions"]}
play = table["ui_play"]["EN"].upper()
if play in (t.upper() for t in drawn):
    sys.exit(f"CI: a quick click on Play was lost: the main menu is still drawn ({', '.join(drawn)})")
print("quick click: Play led on (" + ", ".join(drawn) + ")")
PY
