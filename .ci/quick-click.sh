#!/usr/bin/env bash
# Presses whose down and up both reach the window between two frames (a touchpad's tap, xdotool's click and
# key with no delay) must count. On the main menu: a quick click on Play leads on to the story; a quick
# click on Settings opens it, a quick Escape closes it, and a quick click on Achievements opens those.
# Usage: .ci/quick-click.sh GAME (the built starfall)
set -euo pipefail
cd "$(dirname "$0")/.."
source .ci/live-window.sh
game=$(realpath "$1")
live_xserver "$0" "$game"

dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
# Canvas pixels from the main menu's layout: Play 110 above the middle, the grid's first row 70 below it.
click() { # x y
  read -r px py < <(live_point "$1" "$2")
  xdotool mousemove --window "$live_window" "$px" "$py"
  sleep 0.3
  xdotool click 1
  sleep 0.7
}
# The events come once the menu is up; 3600 frames (two minutes) is only the limit.
run() { # name steps...
  local name=$1
  shift
  mkdir -p "$dir/$name"
  printf '{"ints":{"Sound":1,"Music":1},"strings":{"Lang":"EN"}}' > "$dir/$name/prefs.json"
  live_start "$game" "$dir/$name" 0 3600
  live_scene 0
  sleep 1
  "$@"
  live_finish "$dir/$name"
}
play() { click 960 430; live_scene 4; sleep 1; }
panels() {
  click 460 610
  xdotool key --delay 0 Escape
  sleep 0.7
  click 960 610
}
run play play
run panels panels
python3 - "$dir" <<'PY'
import json, sys
table = {d["descriptionCode"]: {i["language"]: i["descriptionItem"] for i in d["descriptionItems"]}
         for d in json.load(open("src/Starfall/Assets/Langbase.json", encoding="utf-8"))["descriptions"]}
t = lambda code: table[code]["EN"].upper()
for name, wanted, unwanted in (("play", "ui_story_next", "ui_play"), ("panels", "ui_achievements", "ui_settings")):
    drawn = [line.upper() for line in open(f"{sys.argv[1]}/{name}/shot.png.txt", encoding="utf-8").read().splitlines()]
    if t(wanted) not in drawn or t(unwanted) in drawn:
        sys.exit(f"CI: quick presses were lost ({name}): drawn {drawn}, wanted {t(wanted)!r} without {t(unwanted)!r}")
print("quick presses: a click on Play led on; Settings, Escape and Achievements answered")
PY
