#!/usr/bin/env bash
# Hover, focus and tooltips in the real window with real X events, in English, Russian and Korean: a read-out
# of the main screen under the pointer, a dimmed order card under the pointer saying why it is dimmed, the
# keyboard's focus on that dimmed order button with its tooltip under it, the focus on a planet of the star
# map, and the settings' effects slider focused and moved by the arrow keys. Each picture's drawn-text list must hold the tooltip's text in its language.
# Usage: .ci/tooltips.sh GAME [DIR] (the built starfall; the pictures are kept in DIR when given)
set -euo pipefail
cd "$(dirname "$0")/.."
source .ci/live-window.sh
game=$(realpath "$1")
keep=${2:-}
live_xserver "$0" "$@"

dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
export XDG_CACHE_HOME="$dir/cache"
key() { for k in "$@"; do xdotool key --delay 0 "$k"; sleep 0.6; done; }
hover() { # canvas x y
  local x y
  read -r x y < <(live_point "$1" "$2")
  xdotool mousemove --window "$live_window" "$x" "$y"
}
run() { # lang name scene frame-limit steps...
  local lang=$1 name=$2 scene=$3 frames=$4
  shift 4
  local d="$dir/$lang-$name"
  mkdir -p "$d"
  cp .ci/fixtures/colony/*.qx "$d/"
  printf '{"ints":{"Sound":0,"Music":0,"NewGame":0},"strings":{"Lang":"%s"}}' "$lang" > "$d/prefs.json"
  live_start "$game" "$d" "$scene" "$frames"
  live_scene "$scene"
  sleep 1
  "$@"
  live_finish "$d"
  if [ -n "$keep" ]; then mkdir -p "$keep"; cp "$d/shot.png" "$keep/$lang-$name.png"; cp "$d/shot.png.txt" "$keep/$lang-$name.png.txt"; fi
}
# The fixture's colony has its one oxygen station: that order card is dimmed at the limit.
readout() { hover 600 60; }
card() { key a; sleep 1; hover 300 763; }
# Shift+Tab from no focus goes to the last control in reading order: the synthesis station's dimmed order.
focus() { hover 5 1075; key a; sleep 1; key shift+Tab; }
planet() { hover 5 1075; key Tab; }
# The menu from the keys: Play, then Settings; in it the language list, the sound switch, the effects slider.
slider() { hover 5 1075; key Tab Tab Return; sleep 1; key Tab Tab Tab Left Left; }
for lang in EN RU KR; do
  run "$lang" readout 2 3600 readout
  run "$lang" card 2 3600 card
  run "$lang" focus 2 3600 focus
  run "$lang" planet 1 3600 planet
  run "$lang" slider 0 3600 slider
done
python3 - "$dir" <<'PY'
import json, sys
table = {d["descriptionCode"]: {i["language"]: i["descriptionItem"] for i in d["descriptionItems"]}
         for d in json.load(open("src/Starfall/Assets/Langbase.json", encoding="utf-8"))["descriptions"]}
wanted = {
    "readout": table["ui_tip_metal"],
    "card": {l: t.replace("{0}", "1") for l, t in table["ui_tip_limit"].items()},
    "focus": {l: t.replace("{0}", "1") for l, t in table["ui_tip_limit"].items()},
    "planet": {l: t.split("{0}")[0] for l, t in table["ui_tip_map_planet"].items()},
    "slider": table["ui_tip_volume"],
}
for lang in ("EN", "RU", "KR"):
    for name, texts in wanted.items():
        drawn = open(f"{sys.argv[1]}/{lang}-{name}/shot.png.txt", encoding="utf-8").read()
        if texts[lang] not in drawn:
            sys.exit(f"CI: tooltips {lang} {name}: '{texts[lang]}' not drawn; drawn: {drawn}")
    # Two presses of the left arrow on the focused slider took the full level down by two steps of 5 %.
    drawn = open(f"{sys.argv[1]}/{lang}-slider/shot.png.txt", encoding="utf-8").read().splitlines()
    if not any(line.replace("\u00a0", "").replace(" ", "").strip() == "90%" for line in drawn):
        sys.exit(f"CI: tooltips {lang}: the effects slider did not move to 90 % with the arrows; drawn: {drawn}")
print("tooltips: a read-out and a dimmed order card under the pointer, the focus on the dimmed button, on a planet and on a slider moved by the arrows, in EN, RU and KR")
PY
