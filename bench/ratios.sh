#!/usr/bin/env bash
# Runs the game's --bench and the floor program in turn on one X server and prints the ratios game / floor:
# start to the first frame, CPU a frame (all threads, main thread), peak memory, in every scene; then 30 game
# hours on the planet at each of its speeds (x1, x2, x4, x8) for the worst frame and the 99th percentile. The
# floor is compiled to native code as the game is (where clang is installed). Prints the figures and the goals
# beside them; fails only when a long run did not pass the hours it asked for (its frame figures would then be
# of an idle planet).
# Usage: bench/ratios.sh [frames]   (default 600; HOURS=0 skips the 30-hour runs, SPEEDS="1 8" picks speeds)
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${1:-600}
dotnet build src/Starfall.Desktop -c Release -v quiet -nologo >/dev/null
dotnet build bench/Starfall.Floor -c Release -v quiet -nologo >/dev/null
game=$PWD/src/Starfall.Desktop/bin/Release/net10.0/starfall
floor=$PWD/bench/Starfall.Floor/bin/Release/net10.0/Starfall.Floor
if [ -x /usr/bin/clang ]; then floor_kind="native code"; else floor_kind="precompiled IL on the runtime (no clang: not like for like)"; fi
work=$(mktemp -d)
display=$((100 + RANDOM % 800))
Xvfb ":$display" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT
for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done
export DISPLAY=":$display"

run() { # name scene folder [taps...]: the game's bench in that folder, then the floor replaying its last frame
  local name=$1 scene=$2 folder=$3
  shift 3
  "$game" --data-dir "$folder" --scene "$scene" --seed 7 --bench "$frames" --draw-list "$work/$name.draw" "$@" >"$work/$name.game" 2>/dev/null
  # A crash of the floor is a fault of the measuring tool, not of the game: said, and run once more.
  "$floor" "$work/$name.draw" "$frames" >"$work/$name.floor" 2>"$work/$name.floor-err" || {
    echo "ratios.sh: the floor stopped with exit $? on $name ($(tail -1 "$work/$name.floor-err")); once more" | tee -a "$work/notes" >&2
    "$floor" "$work/$name.draw" "$frames" >"$work/$name.floor" 2>/dev/null
  }
}
# Where a control is drawn in a scene started from a copy of the folder, after the given taps: "X,Y" for --tap.
place() { # folder scene control frames [taps...]
  local folder=$1 scene=$2 control=$3 upto=$4
  shift 4
  rm -rf "$work/probe"
  cp -r "$folder" "$work/probe"
  "$game" --data-dir "$work/probe" --scene "$scene" --seed 7 --screenshot "$work/probe.png" --frames "$upto" "$@" >/dev/null 2>&1
  awk -v c="$control" '$1 == c { print $2 "," $3; found = 1; exit } END { if (!found) exit 1 }' "$work/probe.png.controls" \
    || { echo "ratios.sh: scene $scene shows no control '$control'" >&2; exit 1; }
}
# The clock in a folder's planet save: "day hour". The key is the game's default one, read from its source.
clock() {
  local key
  key=$(sed -n 's/.*defaultSaveKey = "\(.*\)";/\1/p' src/Starfall/GameSettings.cs | head -1 | tr -d '\n' | xxd -p)
  openssl enc -d -des-cbc -K "$key" -iv "$key" -provider legacy -provider default -in "$1/Planet.qx" |
    python3 -c 'import sys, xml.etree.ElementTree as E; r = E.parse(sys.stdin).getroot(); print(int(r.findtext("day")), int(r.findtext("hour")))'
}
# The GL driver compiles its shaders once and keeps them: whichever program ran first on a new machine would
# pay for it alone, so both share one shader cache that an untimed run fills first. The game's untimed run is
# as long as a timed one: the menu's pictures come in after its first frames, and their first drawing would
# otherwise compile in the first start's timed frames. The game's own caches (sounds, pictures) start empty,
# as a new player's do.
export MESA_SHADER_CACHE_DIR="$work/shaders" XDG_CACHE_HOME="$work/cache"
"$game" --data-dir "$work/warm" --scene 0 --seed 7 --bench "$frames" --draw-list "$work/warm.draw" >/dev/null 2>&1 || true
"$floor" "$work/warm.draw" 2 >/dev/null 2>&1 || true
rm -rf "$work/warm" "$work/warm.draw" "$work/cache"
# One run's folder, as a new player goes: the first start paints the menu's pictures and keeps them, a later
# start reads them back; the star map charts the system the planet scene then stands on. A bench reports only
# once the sounds' warm-up has ended: a first start's peak takes in the making of every sound, and the later
# start finds them all in the cache rather than making what the first one had not reached.
run menu-first 0 "$work/run"
run menu 0 "$work/run"
run map 1 "$work/run"
run planet-first 2 "$work/run"
run planet 2 "$work/run"
# The fullest colony (three robot blocks, five panels, three farms, the station and a four-engine ship, as the
# played run leaves it) with the actions menu open; the flights and the final scene from a colony with a ship.
# Each is a later start: a short untimed run in its folder first keeps its pictures, then the saves are laid anew.
later() { # name scene fixture-folder
  mkdir -p "$work/$1"
  cp "$3"/* "$work/$1/"
  "$game" --data-dir "$work/$1" --scene "$2" --seed 7 --bench 2 >/dev/null 2>&1
  rm -f "$work/$1"/*.bak
  cp "$3"/* "$work/$1/"
}
later colony 2 tests/Starfall.Tests/Flights/PlayedRun
actions=$(place "$work/colony" 2 bactions 5)
run colony 2 "$work/colony" --tap "$actions@5"
for flight in launch:5 landing:6 final:7; do
  later "${flight%%:*}" "${flight##*:}" .ci/fixtures/ship
  run "${flight%%:*}" "${flight##*:}" "$work/${flight%%:*}"
done
hours_wanted=30
# Meals and sleep stop the clock for a while: some frames to spare past 30 hours of 180 frames at x1.
hours_frames=6800
speeds=${SPEEDS:-1 2 4 8}
if [ "${HOURS:-1}" != 0 ]; then
  # 30 game hours on the planet at each speed (an hour is 180 frames at x1 while the astronaut does something,
  # a speed's share of them faster), the first hour and the first save included: he studies metallurgy, and is
  # sent back to it after he has eaten. The buttons are pressed where the scene draws them; the speed is the
  # player's stored one, the first-time hint already seen.
  learn=$(place "$work/run" 2 blearn 5)
  metallurgy=$(place "$work/run" 2 blearn0 20 --tap "$learn@5")
  for speed in $speeds; do
    rm -rf "$work/hours$speed"
    cp -r "$work/run" "$work/hours$speed"
    python3 - "$work/hours$speed/prefs.json" "$speed" <<'SET'
import json, sys
path, speed = sys.argv[1], int(sys.argv[2])
prefs = json.load(open(path))
prefs.setdefault("ints", {}).update({"PlanetSpeed": speed, "TimeHint": 1})
json.dump(prefs, open(path, "w"))
SET
    frames=$((hours_frames / speed + (speed > 1 ? 100 : 0)))
    taps=()
    for f in 10 1500 3000 4500 6000; do
      at=$((f == 10 ? 10 : f / speed))
      taps+=(--tap "$learn@$at" --tap "$metallurgy@$((at + 10))")
    done
    read -r day0 hour0 < <(clock "$work/hours$speed")
    "$game" --data-dir "$work/hours$speed" --scene 2 --seed 7 --bench "$frames" "${taps[@]}" >"$work/hours$speed.game" 2>/dev/null
    read -r day1 hour1 < <(clock "$work/hours$speed")
    echo "hours passed $(( (day1 - day0) * 24 + hour1 - hour0 )) day0 $day0 hour0 $hour0 day1 $day1 hour1 $hour1 frames $frames" >"$work/hours$speed.clock"
  done
fi

python3 - "$work" "$floor_kind" "$hours_wanted" "$speeds" <<'PY'
import sys, os
work, floor_kind, hours_wanted, speeds = sys.argv[1], sys.argv[2], int(sys.argv[3]), sys.argv[4].split()
def read(path):
    if not os.path.exists(path): return None
    for line in reversed(open(path).read().splitlines()):
        if line.startswith("figures:"):
            return {k: float(v) for k, v in (p.split("=") for p in line.split()[1:])}
    return None
rows = [("start to the first frame", "startup_ms", "ms"), ("CPU a frame, all threads", "cpu_all_ms", "ms"),
        ("CPU a frame, main thread", "cpu_main_ms", "ms"), ("frame p99 (wall)", "p99_ms", "ms"),
        ("worst frame (wall)", "worst_ms", "ms"), ("main-thread CPU p99", "main_p99_ms", "ms"),
        ("main-thread CPU worst", "main_worst_ms", "ms"), ("peak resident memory", "peak_mib", "MiB")]
scenes = ("menu-first", "menu", "map", "planet-first", "planet", "colony", "launch", "landing", "final")
print(f"floor: {floor_kind}")
print(f"{'scene':12} {'measure':28} {'game':>10} {'floor':>10} {'ratio':>7}")
got = {}
for name in scenes:
    g, f = read(f"{work}/{name}.game"), read(f"{work}/{name}.floor")
    if g is None or f is None:
        print(f"{name:12} (no figures: the run failed)"); continue
    got[name] = (g, f)
    for label, key, unit in rows:
        ratio = g[key] / f[key] if f[key] > 0 else float("nan")
        print(f"{name:12} {label:28} {g[key]:>8.2f}{unit:>3} {f[key]:>7.2f}{unit:>3} {ratio:>6.2f}x")
for name in ("map", "planet", "colony"):
    path = f"{work}/{name}.game"
    covered = [l.strip() for l in open(path)] if os.path.exists(path) else []
    covered = [l for l in covered if "canvas pixels" in l]
    if covered: print(f"{name}: {covered[-1].split(';')[0]}")

def mark(value, limit): return "ok" if value <= limit else "OVER"
print("goals (medians need several runs of this script; one run's figures are noisy):")
if "menu" in got:
    g, f = got["menu"]
    r = g["startup_ms"] / f["startup_ms"]
    print(f"  start to the first menu frame: {r:.2f}x the floor (goal <= 1.2x) {mark(r, 1.2)}")
for name in ("menu", "map", "planet", "colony", "launch", "landing", "final"):
    if name in got:
        g, f = got[name]
        r = g["peak_mib"] / f["peak_mib"]
        print(f"  peak memory, {name}: {r:.2f}x the floor (goal <= 1.15x) {mark(r, 1.15)}")
for first, later in (("menu-first", "menu"), ("planet-first", "planet")):
    if first in got and later in got:
        r = got[first][0]["peak_mib"] / got[later][0]["peak_mib"]
        print(f"  first start's peak / a later start's, {later}: {got[first][0]['peak_mib']:.1f} / {got[later][0]['peak_mib']:.1f} MiB = {r:.2f}x (goal <= 1.3x) {mark(r, 1.3)}")
if os.path.exists(f"{work}/notes"): print(open(f"{work}/notes").read(), end="")
failed = False
for speed in speeds:
    clock = f"{work}/hours{speed}.clock"
    if not os.path.exists(clock): continue
    c = open(clock).read().split()
    passed, frames = int(c[2]), int(c[12])
    print(f"planet x{speed}, {frames} frames: the save went from day {c[4]} {c[6]}:00 to day {c[8]} {c[10]}:00, {passed} game hours (asked for {hours_wanted})")
    if passed < hours_wanted:
        print(f"ratios.sh: only {passed} of the {hours_wanted} game hours passed at x{speed}: the astronaut was not set to work")
        failed = True
    h = read(f"{work}/hours{speed}.game")
    if h is not None:
        print(f"planet x{speed}, {passed} game hours: frame p99 {h['p99_ms']:.2f} ms, worst {h['worst_ms']:.2f} ms (goal <= 33 ms) {mark(h['worst_ms'], 33)}; "
              f"main-thread CPU a frame {h['cpu_main_ms']:.3f} ms, p99 {h['main_p99_ms']:.2f} ms, worst {h['main_worst_ms']:.2f} ms (goal < 16 ms) {mark(h['main_worst_ms'], 15.999)}")
    else:
        print(f"ratios.sh: the 30-hour run at x{speed} printed no figures"); failed = True
sys.exit(1 if failed else 0)
PY
