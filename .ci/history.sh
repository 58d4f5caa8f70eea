#!/usr/bin/env bash
# The colony's graphs: from a colony with ten days of history (written by the game's own hours), the log, then the
# graphs, then the energy series, in three languages. The texts drawn are checked against the text table.
# Usage: .ci/history.sh path/to/starfall
set -euo pipefail
game="$1"
shots="${SHOTS:-/tmp/starfall-history}"
rm -rf "$shots"
for lang in EN RU KR; do
  dir="$shots/$lang"
  mkdir -p "$dir"
  cp .ci/fixtures/history/* "$dir/"
  printf '{"ints":{"Sound":1,"Music":1,"NewGame":0,"TimeHint":1},"strings":{"Lang":"%s"}}' "$lang" > "$dir/prefs.json"
  xvfb-run -a -s "-screen 0 1920x1080x24" "$game" --data-dir "$dir" --scene 2 --seed 7 \
    --screenshot "$dir/shot.png" --tap 1434,298@60 --tap 1250,900@90 --tap 1290,212@110 --frames 150
  python3 .ci/check_screenshot.py "$dir/shot.png"
  python3 - "$dir" "$lang" <<'PY'
import json, sys
dir, lang = sys.argv[1], sys.argv[2]
table = {d["descriptionCode"]: {i["language"]: i["descriptionItem"] for i in d["descriptionItems"]} for d in json.load(open("src/Starfall/Assets/Langbase.json", encoding="utf-8"))["descriptions"]}
t = lambda code: table[code][lang]
nb = "\u00a0"
stamp = lambda day, hour: t("ev_stamp").replace("{0}", str(day)).replace("{1}", hour)
wanted = [t("ui_history_title").upper(), t("onplanet5"), t("ui_history_recent").upper(), t("ui_history_whole").upper(),
          "472" + nb + t("onplanet14"), "0" + nb + t("onplanet14"), stamp(3, "20:00"), stamp(13, "19:00")]
drawn = open(f"{dir}/shot.png.txt", encoding="utf-8").read().splitlines()
for text in wanted:
    if text not in drawn:
        raise SystemExit(f"history {lang}: '{text}' was not drawn")
print(f"history in {lang}: graphs drawn")
PY
done
