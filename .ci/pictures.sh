#!/usr/bin/env bash
# The pictures a player judges the flights and the text by, from the built game ($1): the pad, the launch, the
# landing and the final scene with a three-engine, four-tank design (.ci/fixtures/ship-3x4, written from the
# ship fixture by tools/ShipFixture); the main menu in Korean in a 640 x 360 window, drawn at that window's
# scale; the landing in a 1280 x 720 window. Each must be a real picture of the window's size; the small
# window must have drawn its Korean buttons. Keeps the pictures in $PICTURES_DIR when that is set.
set -euo pipefail
cd "$(dirname "$0")/.."
game=${1:?usage: .ci/pictures.sh path/to/starfall}
shots=${PICTURES_DIR:-$(mktemp -d)}
[ -n "${PICTURES_DIR:-}" ] || trap 'rm -rf "$shots"' EXIT
mkdir -p "$shots"

shoot() { # name scene language frames fixture [window size] [more arguments]
  local name=$1 scene=$2 lang=$3 frames=$4 fixture=$5 size=${6:-}
  shift 6 || shift $#
  local dir="$shots/$name"
  rm -rf "$dir"
  mkdir -p "$dir"
  [ -z "$fixture" ] || cp ".ci/fixtures/$fixture/"*.qx "$dir/"
  printf '{"ints":{"Sound":1,"Music":1,"NewGame":0},"strings":{"Lang":"%s"}}' "$lang" > "$dir/prefs.json"
  XDG_CACHE_HOME="$dir/xdg" xvfb-run -a -s "-screen 0 1920x1080x24" "$game" --data-dir "$dir" --scene "$scene" --seed 7 \
    --screenshot "$dir/$name.png" --frames "$frames" ${size:+--window-size "$size"} "$@"
  python3 .ci/check_screenshot.py "$dir/$name.png"
  python3 - "$dir/$name.png" "${size:-1920x1080}" <<'PY'
import struct, sys
path, size = sys.argv[1], sys.argv[2]
w, h = struct.unpack(">II", open(path, "rb").read()[16:24])
if f"{w}x{h}" != size:
    sys.exit(f"{path}: {w}x{h}, not the window's {size}")
PY
}

# The pad: the planet scene dragged along to the ship.
shoot pad 2 EN 90 ship-3x4 "" --drag 1900,640,20,640@10-30 --drag 1900,640,20,640@35-55 --drag 1000,640,700,640@60-70
shoot launch-pad 5 EN 30 ship-3x4
shoot launch 5 EN 250 ship-3x4
shoot landing 6 EN 90 ship-3x4
shoot landed 6 EN 400 ship-3x4
shoot crossing 7 EN 560 ship-3x4
shoot final 7 EN 900 ship-3x4
shoot final-KR 7 KR 900 ship-3x4
shoot landing-1280 6 EN 400 ship-3x4 1280x720
shoot menu-KR-640 0 KR 40 "" 640x360
shoot settings-KR-640 0 KR 40 "" 640x360 --tap 460,610@20
python3 - "$shots/menu-KR-640/menu-KR-640.png.txt" <<'PY'
import json, sys
drawn = open(sys.argv[1], encoding="utf-8").read().splitlines()
table = {d["descriptionCode"]: {i["language"]: i["descriptionItem"] for i in d["descriptionItems"]}
         for d in json.load(open("src/Starfall/Assets/Langbase.json", encoding="utf-8"))["descriptions"]}
for code in ("ui_settings", "ui_info"):
    if table[code]["KR"] not in drawn:
        sys.exit(f"{sys.argv[1]}: the Korean {code} {table[code]['KR']!r} was not drawn")
print("the 640 x 360 menu drew its Korean buttons")
PY
echo "pictures in $shots"
