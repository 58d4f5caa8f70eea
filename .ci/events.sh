#!/usr/bin/env bash
# The colony's events on screen: from a colony one working hour from a new day, a finished panel and three needs
# past their warning level, the notices under the stores and then the log, in three languages. The texts drawn
# are checked against the text table. Usage: .ci/events.sh path/to/starfall
set -euo pipefail
game="$1"
shots="${SHOTS:-/tmp/starfall-events}"
rm -rf "$shots"
taps=(--tap 1746,1003@20 --tap 1685,431@35 --tap 1720,115@50)
for lang in EN RU KR; do
  for what in notices log; do
    dir="$shots/$what-$lang"
    mkdir -p "$dir"
    cp .ci/fixtures/events/*.qx "$dir/"
    printf '{"ints":{"Sound":1,"Music":1,"NewGame":0,"TimeHint":1},"strings":{"Lang":"%s"}}' "$lang" > "$dir/prefs.json"
    extra=(--frames 560)
    [ "$what" = log ] && extra=(--frames 1000 --tap 1434,298@980)
    xvfb-run -a -s "-screen 0 1920x1080x24" "$game" --data-dir "$dir" --scene 2 --seed 7 \
      --screenshot "$dir/shot.png" "${taps[@]}" "${extra[@]}"
    python3 .ci/check_screenshot.py "$dir/shot.png"
  done
  python3 - "$shots" "$lang" <<'PY'
import json, sys
shots, lang = sys.argv[1], sys.argv[2]
table = {d["descriptionCode"]: {i["language"]: i["descriptionItem"] for i in d["descriptionItems"]} for d in json.load(open("src/Starfall/Assets/Langbase.json", encoding="utf-8"))["descriptions"]}
t = lambda code: table[code][lang]
nb = "\u00a0"
needs = [t("ev_stress_warning").replace("{0}", "76" + nb + "%"), t("ev_fatigue_warning").replace("{0}", "77" + nb + "%"),
         t("ev_hunger_warning").replace("{0}", "82" + nb + "%")]
built = t("ev_built").replace("{0}", t("onplanet24") + " #2")
wanted = {"notices": needs + [built, t("ui_log").upper()],
          "log": needs + [built, t("ev_new_day").replace("{0}", "4"), t("ev_stamp").replace("{0}", "4").replace("{1}", "0:00")]}
for what, texts in wanted.items():
    drawn = open(f"{shots}/{what}-{lang}/shot.png.txt", encoding="utf-8").read().splitlines()
    for text in texts:
        if text not in drawn:
            raise SystemExit(f"events {what} {lang}: '{text}' was not drawn")
print(f"events in {lang}: notices and log drawn")
PY
done
# The estimates on the colony fixture: the astronaut sent back to the panel at 40 %, the site's "6 h left" over it and
# the suit's hours beside its air as he stands outside; and in English the in-progress row with the same hours.
for lang in EN RU KR; do
  dir="$shots/estimates-$lang"
  mkdir -p "$dir"
  cp .ci/fixtures/colony/*.qx "$dir/"
  printf '{"ints":{"Sound":1,"Music":1,"NewGame":0,"TimeHint":1},"strings":{"Lang":"%s"}}' "$lang" > "$dir/prefs.json"
  xvfb-run -a -s "-screen 0 1920x1080x24" "$game" --data-dir "$dir" --scene 2 --seed 7 \
    --screenshot "$dir/shot.png" --frames 420 "${taps[@]}"
  python3 .ci/check_screenshot.py "$dir/shot.png"
done
dir="$shots/estimates-row"
mkdir -p "$dir"
cp .ci/fixtures/colony/*.qx "$dir/"
printf '{"ints":{"Sound":1,"Music":1,"NewGame":0,"TimeHint":1},"strings":{"Lang":"EN"}}' > "$dir/prefs.json"
xvfb-run -a -s "-screen 0 1920x1080x24" "$game" --data-dir "$dir" --scene 2 --seed 7 \
  --screenshot "$dir/shot.png" --frames 60 --tap 1746,1003@20
python3 - "$shots" <<'PY'
import json, sys
shots = sys.argv[1]
table = {d["descriptionCode"]: {i["language"]: i["descriptionItem"] for i in d["descriptionItems"]} for d in json.load(open("src/Starfall/Assets/Langbase.json", encoding="utf-8"))["descriptions"]}
nb = "\u00a0"
for lang in ["EN", "RU", "KR"]:
    h = lambda n: str(n) + nb + table["unit_hours"][lang]
    drawn = open(f"{shots}/estimates-{lang}/shot.png.txt", encoding="utf-8").read().splitlines()
    for text in [table["est_left"][lang].replace("{0}", h(6)), h(11)]:
        if text not in drawn:
            raise SystemExit(f"estimates {lang}: '{text}' was not drawn")
if "6" + nb + "h left" not in open(f"{shots}/estimates-row/shot.png.txt", encoding="utf-8").read().splitlines():
    raise SystemExit("estimates: the in-progress row has no hours left")
print("estimates drawn over the site, beside the suit's air and in the row")
PY
# A run's end: the game over of a colony whose suit and store are out of air (the astronaut sent out to the panel
# dies in the first hour), and the final scene of the ship fixture; each shows its score's terms and their total,
# the run's summary and its graph. The ship fixture's run gets a history: two days and nine hours, a trip from
# planet 2 to planet 4 on the second day, the metal spent on building and mined back.
python3 - "$shots/final-history.csv" <<'PY'
import math, sys
rows = ["day,hour,planet,metal,organic,fuel,energy,o2,air,hunger,fatigue,stress,explored"]
for i in range(57):
    trip = i >= 30
    metal = 1000 - 22 * i if i < 24 else 472 + 14 * (i - 24) - (120 if trip else 0)
    explored = min(100, 3 * (i - 30)) if trip else min(100, 2.5 * i)
    needs = [100 - (i % 6) * 12, (i * 7) % 60, (i * 3) % 80, 10 + 8 * math.sin(i / 5)]
    rows.append(",".join(str(v) for v in [1 + i // 24, i % 24, 4 if trip else 2, metal, 40 - 0.3 * i, 200 - (60 if trip else 0),
                                          500 + 40 * math.sin(i / 4), 40 - 0.2 * i] + needs + [explored]))
open(sys.argv[1], "w").write("\n".join(rows) + "\n")
PY
for lang in EN RU KR; do
  dir="$shots/gameover-$lang"
  mkdir -p "$dir"
  cp .ci/fixtures/lastbreath/*.qx "$dir/"
  printf '{"ints":{"Sound":1,"Music":1,"NewGame":0,"TimeHint":1},"strings":{"Lang":"%s"}}' "$lang" > "$dir/prefs.json"
  xvfb-run -a -s "-screen 0 1920x1080x24" "$game" --data-dir "$dir" --scene 2 --seed 7 \
    --screenshot "$dir/shot.png" --frames 900 "${taps[@]}"
  python3 .ci/check_screenshot.py "$dir/shot.png"
  dir="$shots/final-$lang"
  mkdir -p "$dir"
  cp .ci/fixtures/ship/*.qx "$dir/"
  cp "$shots/final-history.csv" "$dir/History.csv"
  printf '{"ints":{"Sound":1,"Music":1,"NewGame":0,"TimeHint":1},"strings":{"Lang":"%s"}}' "$lang" > "$dir/prefs.json"
  xvfb-run -a -s "-screen 0 1920x1080x24" "$game" --data-dir "$dir" --scene 7 --seed 7 \
    --screenshot "$dir/shot.png" --frames 900
  python3 .ci/check_screenshot.py "$dir/shot.png"
done
python3 - "$shots" <<'PY'
import json, sys
shots = sys.argv[1]
table = {d["descriptionCode"]: {i["language"]: i["descriptionItem"] for i in d["descriptionItems"]} for d in json.load(open("src/Starfall/Assets/Langbase.json", encoding="utf-8"))["descriptions"]}
for lang in ["EN", "RU", "KR"]:
    for what, codes in {"gameover": ["score_machines", "score_days", "score_levels", "score_shipmetal", "score_stores"],
                        "final": ["score_machines", "score_levels", "score_shipmetal", "score_stores", "score_bonus"]}.items():
        drawn = open(f"{shots}/{what}-{lang}/shot.png.txt", encoding="utf-8").read().splitlines()
        names = [table[c][lang] for c in codes]
        at = [drawn.index(n) for n in names + [table["score_total"][lang]]]
        # Each term's amount is the last figure of its line, before the next term's name.
        terms = [int(drawn[at[i + 1] - 1]) for i in range(len(names))]
        total = int(drawn[at[-1] + 1])
        if sum(terms) != total:
            raise SystemExit(f"{what} {lang}: the terms {terms} do not add up to {total}")
        if not any(line.endswith(str(total)) and line != str(total) for line in drawn):
            raise SystemExit(f"{what} {lang}: the total {total} is not the score shown")
        # The summary: both runs are on day 3 with six planets none explored; the machines are the score's, the best
        # is this score (a record), and the trips are the history's (none left at the game over's new start).
        machines = drawn[at[0] + 1].split(" ")[0]
        trips = "1" if what == "final" else "0"
        summary = table["ui_run_summary"][lang]
        for key, value in [("{0}", "3"), ("{1}", machines), ("{2}", trips), ("{3}", "0/6"), ("{4}", str(total))]:
            summary = summary.replace(key, value)
        if summary not in drawn:
            raise SystemExit(f"{what} {lang}: the summary '{summary}' was not drawn")
        if what == "final":
            stamp = table["ev_stamp"][lang]
            span = [stamp.replace("{0}", "1").replace("{1}", "0:00"), stamp.replace("{0}", "3").replace("{1}", "8:00")]
            for text in [table["onplanet2"][lang]] + span:
                if text not in drawn:
                    raise SystemExit(f"final {lang}: the run's graph has no '{text}'")
print("the score's terms add up to the score shown, and the summary is drawn, at the game over and the final")
PY
# The research panel on the colony fixture: what each skill multiplies, now and at the next level, and the hours of study.
for lang in EN RU KR; do
  dir="$shots/research-$lang"
  mkdir -p "$dir"
  cp .ci/fixtures/colony/*.qx "$dir/"
  printf '{"ints":{"Sound":1,"Music":1,"NewGame":0,"TimeHint":1},"strings":{"Lang":"%s"}}' "$lang" > "$dir/prefs.json"
  xvfb-run -a -s "-screen 0 1920x1080x24" "$game" --data-dir "$dir" --scene 2 --seed 7 \
    --screenshot "$dir/shot.png" --frames 40 --tap 1410,1014@20
  python3 .ci/check_screenshot.py "$dir/shot.png"
done
python3 - "$shots" <<'PY'
import json, sys
shots = sys.argv[1]
table = {d["descriptionCode"]: {i["language"]: i["descriptionItem"] for i in d["descriptionItems"]} for d in json.load(open("src/Starfall/Assets/Langbase.json", encoding="utf-8"))["descriptions"]}
nb = "\u00a0"
for lang in ["EN", "RU", "KR"]:
    t = lambda c: table[c][lang]
    drawn = open(f"{shots}/research-{lang}/shot.png.txt", encoding="utf-8").read().splitlines()
    wanted = [t("research_factor").replace("{0}", t("research_metal")).replace("{1}", "0.72").replace("{2}", "0.90"),
              t("research_hours").replace("{0}", "9" + nb + t("unit_hours"))]
    for text in wanted:
        if text not in drawn:
            raise SystemExit(f"research {lang}: '{text}' was not drawn")
print("research panel: factors and hours drawn")
PY
