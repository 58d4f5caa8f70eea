#!/usr/bin/env bash
# The oxygen station on a planet without an atmosphere, in English, Russian and Korean: on the airless colony
# (.ci/fixtures/airless) the actions menu's station card says in its own line that the station would make
# nothing, and its order still goes through and is paid. The texts drawn are checked against the text table.
# Usage: .ci/warning.sh GAME [DIR] (the built starfall; the pictures are kept in DIR when given)
set -euo pipefail
cd "$(dirname "$0")/.."
game=$(realpath "$1")
keep=${2:-}
shots=$(mktemp -d)
trap 'rm -rf "$shots"' EXIT
export XDG_CACHE_HOME="$shots/cache"
shoot() { # lang name taps...
  local lang=$1 name=$2
  shift 2
  local dir="$shots/$lang-$name"
  mkdir -p "$dir"
  cp .ci/fixtures/airless/*.qx "$dir/"
  printf '{"ints":{"Sound":0,"Music":0,"NewGame":0,"TimeHint":1},"strings":{"Lang":"%s"}}' "$lang" > "$dir/prefs.json"
  xvfb-run -a -s "-screen 0 1920x1080x24" "$game" --data-dir "$dir" --scene 2 --seed 7 \
    --screenshot "$dir/shot.png" --frames 80 "$@"
  python3 .ci/check_screenshot.py "$dir/shot.png"
  if [ -n "$keep" ]; then mkdir -p "$keep"; cp "$dir/shot.png" "$keep/$lang-$name.png"; cp "$dir/shot.png.txt" "$keep/$lang-$name.png.txt"; fi
}
for lang in EN RU KR; do
  shoot "$lang" card --tap 1746,1003@20
  # The order button where this run drew it: the warning moves it up its card.
  read -r x y < <(awk '$1 == "bcreateO2station" { print $2, $3 }' "$shots/$lang-card/shot.png.controls")
  [ -n "${x:-}" ] || { echo "CI: warning $lang: no order button for the oxygen station drawn"; exit 1; }
  shoot "$lang" ordered --tap 1746,1003@20 --tap "$x,$y@40"
done
python3 - "$shots" <<'PY'
import json, sys
shots = sys.argv[1]
table = {d["descriptionCode"]: {i["language"]: i["descriptionItem"] for i in d["descriptionItems"]}
         for d in json.load(open("src/Starfall/Assets/Langbase.json", encoding="utf-8"))["descriptions"]}
plain = lambda s: s.replace("\u00a0", " ")
for lang in ("EN", "RU", "KR"):
    t = lambda code: table[code][lang]
    metal = lambda kg: plain(f"{t('onplanet2')}: {kg} {t('onplanet12')}")
    wanted = {"card": [t("ui_warn_noatmosphere"), t("onplanet28") + " (0/1)", metal(1000)],
              "ordered": [t("ui_warn_noatmosphere"), t("onplanet28") + " (1/1)", metal(800)]}
    for name, texts in wanted.items():
        drawn = [plain(line) for line in open(f"{shots}/{lang}-{name}/shot.png.txt", encoding="utf-8").read().splitlines()]
        for text in texts:
            if plain(text) not in drawn:
                sys.exit(f"CI: warning {lang} {name}: '{text}' not drawn; drawn: {drawn}")
print("warning: the oxygen station's card on an airless planet warns, and its order is placed and paid, in EN, RU and KR")
PY
