#!/usr/bin/env bash
# The caches are copies the game can always make again. This starts the real window in scenes 0, 1 and 2
# from caches full of damaged, foreign and missing pictures and sounds, and fails on any crash, on any
# temporary file left, on a damaged file that was read but not made anew, and on a screenshot that differs
# from the one the same run drew from whole caches.
# Usage: .ci/cache-trial.sh GAME   (run from the repository's root; needs xvfb-run and python3)
set -euo pipefail
game=$(realpath "$1")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Each run gets its own copy of the caches and of the data folder as the scene found it, so that a
# trial run starts exactly where its whole run did.
start() { # root scene picture
  XDG_CACHE_HOME="$1/cache" xvfb-run -a -s "-screen 0 1920x1080x24" "$game" --data-dir "$1/data" \
    --scene "$2" --seed 7 --screenshot "$3" --frames 120 >"$3.log" 2>&1 || {
    code=$?
    echo "cache trial: scene $2 ended with exit code $code from $1"
    tail -20 "$3.log"
    exit 1
  }
}

mkdir -p "$work/whole/cache" "$work/whole/data"
for scene in 0 1 2; do
  cp -a "$work/whole" "$work/before-$scene"
  start "$work/whole" "$scene" "$work/whole-$scene.png"
done

for scene in 0 1 2; do
  trial="$work/trial-$scene"
  cp -a "$work/before-$scene" "$trial"
  # The caches as the whole run left them, then damaged.
  rm -rf "$trial/cache"
  cp -a "$work/whole/cache" "$trial/cache"
  find "$work/whole/data" -type d -name 'cache' -exec cp -a {} "$trial/data/" \; 2>/dev/null || true
  python3 - "$trial" <<'PY'
import hashlib, os, sys, random
root = sys.argv[1]
files = sorted(os.path.join(d, f) for d, _, fs in os.walk(root) for f in fs if f.endswith((".px", ".wav")))
assert len(files) > 20, f"the whole run kept only {len(files)} pictures and sounds"
rng = random.Random(7)
# Kinds of damage, in turn; the files each scene is sure to read get the ones seen to crash or mislead.
kinds = ["bytes 6-10", "flipped byte", "cut short", "empty", "folder in its place", "missing", "another build"]
sure = {"astronautidle-0.px": "bytes 6-10", "menutheme": "flipped byte", "maptheme": "bytes 6-10",
        "planetday": "another build", "planetnight": "cut short", "click": "folder in its place"}
plan = open(os.path.join(root, "damage.txt"), "w")
for i, path in enumerate(files):
    name = os.path.basename(path)
    kind = next((k for s, k in sure.items() if name.startswith(s)), kinds[i % len(kinds)])
    data = bytearray(open(path, "rb").read())
    if kind == "bytes 6-10":
        data[6:11] = b"\xff" * 5
    elif kind == "flipped byte":
        data[len(data) // 2] ^= 0x10
    elif kind == "cut short":
        data = data[: len(data) // 2]
    elif kind == "empty":
        data = bytearray()
    elif kind == "another build":
        # The same content, checked as another build's file: the build's id sits before the last 16 bytes.
        data[-32:-16] = bytes(rng.randrange(256) for _ in range(16))
    if kind == "folder in its place":
        os.remove(path)
        os.makedirs(os.path.join(path, "inside"))
        open(os.path.join(path, "inside", "file"), "wb").write(b"x")
    elif kind == "missing":
        os.remove(path)
    else:
        open(path, "wb").write(data)
    state = hashlib.sha1(data).hexdigest() if os.path.isfile(path) else "-"
    plan.write(f"{kind}\t{path}\t{state}\n")
folders = sorted({os.path.dirname(p) for p in files})
for folder in folders:
    # Junk, and temporary files of writers that ended (an old naming and the current one).
    open(os.path.join(folder, "junk.bin"), "wb").write(os.urandom(3000))
    open(os.path.join(folder, "astronautidle-0.px.999999-1.tmp"), "wb").write(os.urandom(100))
    open(os.path.join(folder, "planetday-0123456789ab.wav.999999.tmp"), "wb").write(os.urandom(100))
    parent, base = os.path.split(folder)
    prefix = base.rsplit("-", 1)[0] if "-" in base else base
    # An older build's folder of the same cache, full of files.
    old = os.path.join(parent, prefix + "-" + "0" * 32)
    os.makedirs(old, exist_ok=True)
    open(os.path.join(old, "stars-0.px"), "wb").write(os.urandom(5000))
    plan.write(f"older build\t{old}\t-\n")
PY
  start "$trial" "$scene" "$trial/shot.png"

  python3 - "$trial" "$work/whole" "$scene" <<'PY'
import hashlib, os, sys
trial, whole, scene = sys.argv[1], sys.argv[2], sys.argv[3]
faults = []
temps = [os.path.join(d, f) for d, _, fs in os.walk(trial) for f in fs if f.endswith(".tmp")]
faults += [f"temporary file left: {t}" for t in temps]
# A start reads the scene's music and the pictures it shows: those must be made anew, whatever was done to them.
sure = {"0": ["menutheme"], "1": ["maptheme"], "2": ["astronautidle-0.px"]}[scene]
remade = 0
for line in open(os.path.join(trial, "damage.txt")):
    kind, path, state = line.rstrip("\n").split("\t")
    if kind == "older build":
        if os.path.exists(path): faults.append(f"an older build's folder was kept: {path}")
        continue
    good = open(os.path.join(whole, os.path.relpath(path, trial)), "rb").read()
    now = open(path, "rb").read() if os.path.isfile(path) else None
    if now == good:
        remade += 1
    elif any(os.path.basename(path).startswith(s) for s in sure):
        faults.append(f"{kind}: {path} was read by scene {scene} but not made anew")
    elif now is not None and hashlib.sha1(now).hexdigest() != state:
        faults.append(f"{kind}: {path} was rewritten, but not as the whole run wrote it")
print(f"cache trial: scene {scene}: {remade} damaged or missing files made anew, {len(temps)} temporary files left")
if remade == 0: faults.append("no damaged file was made anew")
if faults:
    print("\n".join(faults))
    sys.exit(1)
PY
  cmp -s "$trial/shot.png" "$work/whole-$scene.png" || {
    echo "cache trial: scene $scene drew another picture from the damaged caches than from whole ones"
    exit 1
  }
done
echo "cache trial: scenes 0, 1 and 2 started from damaged, foreign and missing cache files without a fault"
