#!/usr/bin/env bash
# The game from the keyboard alone, with real X key events in the real window: a new run started from the
# main menu (Tab to Play, Enter), the story (Enter, Space, Escape to skip), the map's tutorial skipped from
# its focused button and the planet reached by the map's hotkey; on a colony, the actions menu and the pause
# panel opened by their hotkeys and closed by Escape; the star map and back, and the way out to the main menu
# through the pause panel's focused button. Each run's last frame is checked in its drawn-text list.
# Usage: .ci/keyboard.sh GAME (the built starfall)
set -euo pipefail
cd "$(dirname "$0")/.."
source .ci/live-window.sh
game=$(realpath "$1")
live_xserver "$0" "$game"

dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
key() { # keys... each pressed and let go at once, then a moment for the frame to answer
  for k in "$@"; do
    xdotool key --delay 0 "$k"
    sleep 0.6
  done
}
run() { # name scene frame-limit colony steps...
  local name=$1 scene=$2 frames=$3 colony=$4
  shift 4
  mkdir -p "$dir/$name"
  if [ "$colony" = colony ]; then
    cp .ci/fixtures/colony/*.qx "$dir/$name/"
    printf '{"ints":{"Sound":1,"Music":1,"NewGame":0},"strings":{"Lang":"EN"}}' > "$dir/$name/prefs.json"
  else
    printf '{"ints":{"Sound":1,"Music":1},"strings":{"Lang":"EN"}}' > "$dir/$name/prefs.json"
  fi
  live_start "$game" "$dir/$name" "$scene" "$frames"
  live_scene "$scene"
  sleep 1
  "$@"
  live_finish "$dir/$name"
}
# Scene changes load in the background; each step waits for the game to say its scene is up (3 the loading
# screen, 4 the story, 1 the map, 2 the planet, 0 the main menu). The runs' frames are only a time limit.
start() {
  key Tab Return
  live_scene 4
  sleep 1
  key Return space
  sleep 2
  key Escape
  live_scene 1
  sleep 1
  key Tab Return p
  live_scene 2
  sleep 1
  key Return
}
panels() {
  key a Tab Tab
  sleep 1
  key Escape p
  sleep 1
}
leave() {
  key m
  live_scene 1
  sleep 1
  key p
  live_scene 2
  sleep 1
  # The pause panel's buttons from the top: Resume, Sound, Music, Main menu; Shift+Tab goes back one.
  key p Tab Tab Tab Tab Tab shift+Tab Return
  live_scene 0
  sleep 1
}
run start 0 5400 new start
run panels 2 3600 colony panels
run leave 2 5400 colony leave
python3 - "$dir" <<'PY'
import json, sys
table = {d["descriptionCode"]: {i["language"]: i["descriptionItem"] for i in d["descriptionItems"]}
         for d in json.load(open("src/Starfall/Assets/Langbase.json", encoding="utf-8"))["descriptions"]}
t = lambda code: " ".join(table[code]["EN"].splitlines()).upper()
checks = {
    # The planet of the new run, its tutorial's first frame passed with Enter.
    "start": (["ui_map", "ui_actions", "tutplanet1"], ["ui_story_next", "ui_map_skip"]),
    # Back from the actions menu, then paused.
    "panels": (["ui_paused", "ui_resume", "ui_mainmenu"], ["ui_tab_progress"]),
    # The main menu again.
    "leave": (["ui_play", "ui_settings"], ["ui_paused"]),
}
for name, (wanted, unwanted) in checks.items():
    drawn = [line.upper() for line in open(f"{sys.argv[1]}/{name}/shot.png.txt", encoding="utf-8").read().splitlines()]
    missing = [t(c) for c in wanted if t(c) not in drawn]
    extra = [t(c) for c in unwanted if t(c) in drawn]
    if missing or extra:
        sys.exit(f"CI: keyboard run '{name}': not drawn {missing}, drawn though it should be gone {extra}; drawn: {drawn}")
print("keyboard alone: a run started from the menu through the story and the map to the planet; "
      "the actions menu and the pause panel; the map and back; out to the main menu")
PY
