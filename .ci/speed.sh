#!/usr/bin/env bash
# The planet's time and speed in the real window: the line beside the clock and the speed buttons over the
# colony fixture in three languages (the first-time hint shows too), and a run at ×8 that must pass the hours
# eight times as fast as the frames drawn would at ×1. Usage: .ci/speed.sh path/to/starfall
set -euo pipefail
cd "$(dirname "$0")/.."
game=${1:?give the path of the built game}
shots=$(mktemp -d)
trap 'rm -rf "$shots"' EXIT
run() { # folder language speed frames [taps...]
  local dir="$shots/$1" lang=$2 speed=$3 frames=$4
  shift 4
  mkdir -p "$dir"
  cp .ci/fixtures/colony/*.qx "$dir/"
  printf '{"ints":{"Sound":1,"Music":1,"NewGame":0,"PlanetSpeed":%s},"strings":{"Lang":"%s"}}' "$speed" "$lang" > "$dir/prefs.json"
  XDG_CACHE_HOME="$shots/cache" xvfb-run -a -s "-screen 0 1920x1080x24" "$game" --data-dir "$dir" --scene 2 --seed 7 \
    --screenshot "$dir/time.png" --frames "$frames" "$@"
  python3 .ci/check_screenshot.py "$dir/time.png"
}
for lang in EN RU KR; do
  run "idle-$lang" "$lang" 4 60
  python3 - "$shots/idle-$lang/time.png.txt" "$lang" <<'PY'
import json, sys
drawn, lang = open(sys.argv[1], encoding="utf-8").read().splitlines(), sys.argv[2]
table = {d["descriptionCode"]: {i["language"]: i["descriptionItem"] for i in d["descriptionItems"]} for d in json.load(open("src/Starfall/Assets/Langbase.json", encoding="utf-8"))["descriptions"]}
for text in [table["ui_time_idle"][lang], table["ui_time_hint"][lang], "×1", "×2", "×4", "×8"]:
    if text not in drawn:
        sys.exit(f"{sys.argv[1]}: {text!r} was not drawn")
print(f"time by the clock in {lang}: the idle line, the hint and the four speeds drawn")
PY
done
# He watches television from frame 10: at ×1 300 frames make under two hours, at ×8 about twelve.
run fast EN 8 300 --tap 1110,1013@10
python3 - "$shots/fast/time.png.txt" <<'PY'
import sys
drawn = open(sys.argv[1], encoding="utf-8").read().splitlines()
if "Time runs ×8" not in drawn:
    sys.exit(f"{sys.argv[1]}: the line does not say 'Time runs ×8'")
day = int(next(t for t in drawn if t.startswith("Day: "))[5:])
hour = int(next(t for t in drawn if t.startswith("Time: "))[6:].split(":")[0])
passed = (day - 3) * 24 + hour - 9
if passed < 10:
    sys.exit(f"at ×8 only {passed} hours passed in 300 frames")
print(f"at ×8: {passed} game hours in 300 frames drawn")
PY
