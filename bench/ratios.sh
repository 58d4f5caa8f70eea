#!/usr/bin/env bash
# Runs the game's --bench and the floor program in turn on one X server and prints the ratios game / floor:
# start to the first frame, CPU a frame (all threads, main thread), peak memory; then 30 game hours on the
# planet for the worst frame and the 99th percentile. Prints; does not fail on noise.
# Usage: bench/ratios.sh [frames]   (default 600; HOURS=0 skips the 30-hour run)
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${1:-600}
dotnet build src/Starfall.Desktop -c Release -v quiet -nologo >/dev/null
dotnet build bench/Starfall.Floor -c Release -v quiet -nologo >/dev/null
game=src/Starfall.Desktop/bin/Release/net10.0/starfall
floor=bench/Starfall.Floor/bin/Release/net10.0/Starfall.Floor.dll
work=$(mktemp -d)
display=$((100 + RANDOM % 800))
Xvfb ":$display" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT
for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done
export DISPLAY=":$display"

figures() { grep '^figures:' "$1" | tail -1; }
run() { # name scene: the game's bench in the run's folder, then the floor replaying its last frame
  "$game" --data-dir "$work/run" --scene "$2" --seed 7 --bench "$frames" --draw-list "$work/$1.draw" >"$work/$1.game" 2>/dev/null
  dotnet "$floor" "$work/$1.draw" "$frames" >"$work/$1.floor" 2>/dev/null
}
# The GL driver compiles its shaders once and keeps them: whichever program ran first on a new machine would
# pay for it alone, so both share one shader cache that an untimed run fills first. The game's own caches
# (sounds) start empty, as a new player's do.
export MESA_SHADER_CACHE_DIR="$work/shaders" XDG_CACHE_HOME="$work/cache"
"$game" --data-dir "$work/warm" --scene 0 --seed 7 --bench 2 --draw-list "$work/warm.draw" >/dev/null 2>&1 || true
dotnet "$floor" "$work/warm.draw" 2 >/dev/null 2>&1 || true
rm -rf "$work/warm" "$work/warm.draw" "$work/cache"
# One run's folder, as a new player goes: the first start paints the menu's pictures and keeps them, a later
# start reads them back; the star map charts the system the planet scene then stands on.
run menu-first 0
run menu 0
run map 1
run planet-first 2
run planet 2
if [ "${HOURS:-1}" != 0 ]; then
  # 30 game hours on the planet (an hour is 180 frames while the astronaut does something), the first hour
  # and the first save included: he studies metallurgy, and is sent back to it after he has eaten.
  cp -r "$work/run" "$work/hours"
  taps=()
  for f in 10 1500 3000 4500; do taps+=(--tap "1559,1013@$f" --tap "960,409@$((f + 10))"); done
  "$game" --data-dir "$work/hours" --scene 2 --seed 7 --bench 6200 "${taps[@]}" >"$work/hours.game" 2>/dev/null
fi

python3 - "$work" <<'PY'
import sys, os
work = sys.argv[1]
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
print(f"{'scene':10} {'measure':28} {'game':>10} {'floor':>10} {'ratio':>7}")
for name in ("menu-first", "menu", "map", "planet-first", "planet"):
    g, f = read(f"{work}/{name}.game"), read(f"{work}/{name}.floor")
    if g is None or f is None:
        print(f"{name:10} (no figures: the run failed)"); continue
    for label, key, unit in rows:
        ratio = g[key] / f[key] if f[key] > 0 else float("nan")
        print(f"{name:10} {label:28} {g[key]:>8.2f}{unit:>3} {f[key]:>7.2f}{unit:>3} {ratio:>6.2f}x")
for name in ("map", "planet"):
    path = f"{work}/{name}.game"
    covered = [l.strip() for l in open(path)] if os.path.exists(path) else []
    covered = [l for l in covered if "canvas pixels" in l]
    if covered: print(f"{name}: {covered[-1].split(';')[0]}")
h = read(f"{work}/hours.game")
if h is not None:
    print(f"planet, 30 game hours (6200 frames): frame p99 {h['p99_ms']:.2f} ms, worst {h['worst_ms']:.2f} ms; "
          f"main-thread CPU a frame {h['cpu_main_ms']:.3f} ms, p99 {h['main_p99_ms']:.2f} ms, worst {h['main_worst_ms']:.2f} ms")
PY
