#!/usr/bin/env bash
# The sound: the settings' volume sliders in three languages (a real picture, both labels drawn in the stored
# language, a click on the music slider moving it), and every sound and tune exported and audible.
# Run from the repo root with the built game's path as $1. Needs xvfb-run and sox.
set -euo pipefail
game=${1:?usage: .ci/sound.sh path/to/starfall}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

for lang in EN RU KR; do
  dir="$work/settings-$lang"
  mkdir -p "$dir"
  printf '{"ints":{"Sound":1,"Music":1,"MusicLevel":65},"strings":{"Lang":"%s"}}' "$lang" > "$dir/prefs.json"
  # Settings, then a click at three tenths along the music slider.
  xvfb-run -a -s "-screen 0 1920x1080x24" "$game" --data-dir "$dir" --scene 0 --seed 7 \
    --screenshot "$dir/settings.png" --frames 40 --tap 460,610@20 --tap 992,640@30
  python3 .ci/check_screenshot.py "$dir/settings.png"
  python3 - "$dir/settings.png.txt" "$lang" <<'PY'
import json, sys
drawn, lang = open(sys.argv[1], encoding="utf-8").read().splitlines(), sys.argv[2]
table = json.load(open("src/Starfall/Assets/Langbase.json", encoding="utf-8"))["descriptions"]
for code in ("ui_volume_effects", "ui_volume_music"):
    text = next(i["descriptionItem"] for d in table if d["descriptionCode"] == code for i in d["descriptionItems"] if i["language"] == lang)
    if text not in drawn:
        sys.exit(f"{sys.argv[1]}: the {lang} label {text!r} was not drawn")
if "100%" not in drawn or "31%" not in drawn:
    sys.exit(f"{sys.argv[1]}: the levels shown are not 100% and 31% (the click did not move the music slider)")
PY
done

sounds="$work/sounds"
XDG_CACHE_HOME="$work/cache" "$game" --export-sounds "$sounds" > "$work/exported.txt"
count=$(ls "$sounds"/*.wav | wc -l)
[ "$count" -eq "$(wc -l < "$work/exported.txt")" ] || { echo "export listed files it did not write"; exit 1; }
for f in "$sounds"/*.wav; do
  rms=$(sox "$f" -n stat 2>&1 | awk '/RMS +amplitude/ {print $3}')
  awk -v r="$rms" 'BEGIN { exit !(r > 0.005) }' || { echo "$f is nearly silent (RMS $rms)"; exit 1; }
done
echo "sound: settings in EN, RU, KR and $count sounds checked"
