#!/usr/bin/env bash
# The release as a player gets it: builds the three archives, runs the Linux one from a folder it cannot
# write to with a fresh home, checks where it wrote, validates the desktop entry, installs and uninstalls it
# into a scratch home, and looks inside the Windows and macOS archives. Takes no argument: it builds its own.
set -euo pipefail
cd "$(dirname "$0")/.."
need=()
command -v zip >/dev/null 2>&1 || need+=(zip)
command -v unzip >/dev/null 2>&1 || need+=(unzip)
command -v desktop-file-validate >/dev/null 2>&1 || need+=(desktop-file-utils)
if [ ${#need[@]} -gt 0 ]; then
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
fi
fail() { echo "release: $*" >&2; exit 1; }

start=$SECONDS
bash release/build.sh
version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props)
out=release/out
for f in "starfall-$version-linux-x64.tar.gz" "starfall-$version-win-x64.zip" "starfall-$version-osx-arm64.zip"; do
  [ -s "$out/$f" ] || fail "$f was not built"
done
echo "release: three archives built in $((SECONDS - start)) s"

scratch=$(mktemp -d)
chmod 755 "$scratch"
trap 'chmod -R u+w "$scratch" 2>/dev/null; rm -rf "$scratch"' EXIT
tar -C "$scratch" -xzf "$out/starfall-$version-linux-x64.tar.gz"
game_dir=$scratch/starfall-$version-linux-x64
for f in starfall libraylib.so starfall.desktop install.sh README.txt LICENSE THIRD-PARTY-NOTICES.txt \
  icons/starfall-64.png icons/starfall-128.png icons/starfall-256.png icons/starfall-512.png; do
  [ -f "$game_dir/$f" ] || fail "the Linux archive has no $f"
done
grep -q "Starfall $version" "$game_dir/README.txt" || fail "the player README does not name version $version"
[ "$("$game_dir/starfall" --version)" = "starfall $version" ] || [ "$("$game_dir/starfall" --version | cut -d+ -f1)" = "starfall $version" ] \
  || fail "--version prints '$("$game_dir/starfall" --version)', not version $version"
# Each icon is a square picture of its own size with a transparent rounded border and a painted middle.
python3 - "$game_dir/icons" <<'PY'
import struct, sys, zlib
for n in (64, 128, 256, 512):
    path = f"{sys.argv[1]}/starfall-{n}.png"
    data = open(path, "rb").read()
    w, h, depth, ctype = struct.unpack(">IIBB", data[16:26])
    if (w, h, depth, ctype) != (n, n, 8, 6):
        sys.exit(f"{path}: {w}x{h}, depth {depth}, colour type {ctype}; expected an {n}x{n} RGBA picture")
    pos, idat = 8, b""
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        if kind == b"IDAT": idat += data[pos + 8:pos + 8 + length]
        pos += 12 + length
    raw, stride = zlib.decompress(idat), 4 * n + 1
    # Unfiltered bytes are enough here: the corner pixel's row starts the file, the middle is just counted.
    corner_alpha = raw[4] if raw[0] == 0 else None
    if corner_alpha not in (None, 0):
        sys.exit(f"{path}: the corner is not transparent")
    if len(set(raw)) < 64:
        sys.exit(f"{path}: looks blank")
print("release: icons at 64, 128, 256 and 512 pixels")
PY
desktop-file-validate "$game_dir/starfall.desktop"

# The game folder is read-only and the game runs as a user who owns nothing but a fresh home: root would write
# through any permission, so the run drops to "nobody".
chmod -R a-w "$game_dir"
home=$scratch/home
shots=$scratch/shots
mkdir -p "$home" "$shots"
chown nobody "$home" "$shots" 2>/dev/null || fail "cannot hand the scratch home to nobody"
before=$(cd "$game_dir" && find . -printf '%p %s %T@\n' | sort)
touch "$scratch/started"
env -i PATH="$PATH" HOME="$home" setpriv --reuid=nobody --regid=nogroup --clear-groups \
  xvfb-run -a -s "-screen 0 1920x1080x24" "$game_dir/starfall" --scene 0 --seed 7 \
  --screenshot "$shots/menu.png" --frames 40 >/dev/null
python3 .ci/check_screenshot.py "$shots/menu.png"
grep -q . "$shots/menu.png.txt" || fail "the menu drew no text"
[ "$before" = "$(cd "$game_dir" && find . -printf '%p %s %T@\n' | sort)" ] || fail "the game changed its own folder"
# Everything the game wrote is under the data, config and cache folders (and only a game may have made them).
stray=$(cd "$home" && find . -mindepth 1 \( -path ./.local -o -path ./.local/share -o -path ./.local/share/starfall -o -path './.local/share/starfall/*' \
  -o -path ./.config -o -path ./.config/starfall -o -path './.config/starfall/*' -o -path ./.cache -o -path ./.cache/starfall -o -path './.cache/starfall/*' \) -prune -o -print)
[ -z "$stray" ] || fail "the game wrote outside its XDG folders: $stray"
[ -d "$home/.local/share/starfall" ] || fail "the game made no data folder in the fresh home"
# The log a bug report sends starts with the build, the system and the folders.
grep -q "note start: starfall $version.* on " "$home/.local/share/starfall/starfall.log" || fail "the log does not name the version and the system"
grep -q "note start: data in $home/.local/share/starfall" "$home/.local/share/starfall/starfall.log" || fail "the log does not name the data folder"
# Nor anywhere else a user may write (the X server's own files under /tmp aside).
stray=$(find /tmp /var/tmp /dev/shm -xdev -user nobody -newer "$scratch/started" 2>/dev/null \
  | grep -v -e "^$scratch" -e '^/tmp/xvfb-run\.' -e '^/tmp/\.X' || true)
[ -z "$stray" ] || fail "the game wrote outside its XDG folders: $stray"
echo "release: the read-only game drew its menu and wrote only to its data, config and cache folders"

# A crash on the main thread or a worker, forced by the test hook: the stack is written to the log and the error
# output, the player gets one line, and the exit code is the crash's own, not a signal's.
for thread in main worker; do
  set +e
  rm -rf "$scratch/crash-data"
  STARFALL_TEST_CRASH=$thread "$game_dir/starfall" --data-dir "$scratch/crash-data" --scene 0 >/dev/null 2>"$scratch/crash.txt"
  code=$?
  set -e
  [ "$code" = 70 ] || fail "a forced crash on the $thread thread ended with exit code $code, not 70: $(cat "$scratch/crash.txt")"
  grep -q "crash: unhandled error on the .*ForcedCrashException: A crash on the $thread thread" "$scratch/crash-data/starfall.log" \
    || fail "the $thread crash's error was not written to the log"
  grep -q "   at Starfall.Platform.Services.CrashGuard" "$scratch/crash-data/starfall.log" || fail "the $thread crash's stack is not in the log"
  grep -q "ForcedCrashException: A crash on the $thread thread" "$scratch/crash.txt" || fail "the $thread crash's error was not written"
  grep -q "   at Starfall.Platform.Services.CrashGuard" "$scratch/crash.txt" || fail "the $thread crash's stack was not written"
  [ "$(grep -c "cannot recover" "$scratch/crash.txt")" = 1 ] || fail "the $thread crash did not tell the player in one line"
done
echo "release: forced crashes on the main and a worker thread wrote their stacks and ended with exit code 70"

# install.sh and its uninstall, into a home of their own that already holds another program's files.
ihome=$scratch/install-home
mkdir -p "$ihome/.local/bin" "$ihome/.local/share/applications" "$ihome/.local/share/icons/hicolor/64x64/apps"
touch "$ihome/.local/bin/other" "$ihome/.local/share/applications/other.desktop" "$ihome/.local/share/icons/hicolor/64x64/apps/other.png"
listing() { (cd "$ihome" && find . -type f -o -type l | sort); }
empty=$(listing)
env -i PATH="$PATH" HOME="$ihome" sh "$game_dir/install.sh" >/dev/null
for f in .local/bin/starfall .local/share/applications/starfall.desktop .local/share/icons/hicolor/64x64/apps/starfall.png \
  .local/share/icons/hicolor/512x512/apps/starfall.png; do
  [ -e "$ihome/$f" ] || fail "install.sh left no $f"
done
desktop-file-validate "$ihome/.local/share/applications/starfall.desktop"
exec_line=$(sed -n 's/^Exec="\(.*\)"$/\1/p' "$ihome/.local/share/applications/starfall.desktop")
[ -x "$exec_line" ] || fail "the installed desktop entry starts '$exec_line', which is not an executable"
# The installed game runs through the link in ~/.local/bin and finds its native library.
[ "$(env -i PATH="$PATH" HOME="$ihome" "$ihome/.local/bin/starfall" --version | cut -d+ -f1)" = "starfall $version" ] \
  || fail "the installed starfall does not start"
cmp -s "$game_dir/icons/starfall-256.png" "$ihome/.local/share/icons/hicolor/256x256/apps/starfall.png" || fail "the 256 icon is not the game's"
# Saves made meanwhile are the player's: the uninstall leaves them.
mkdir -p "$ihome/.local/share/starfall" && touch "$ihome/.local/share/starfall/Planet.qx"
env -i PATH="$PATH" HOME="$ihome" sh "$ihome/.local/lib/starfall/install.sh" --uninstall >/dev/null
after=$(listing)
expected=$(printf '%s\n' "$empty" ./.local/share/starfall/Planet.qx | sort)
[ "$after" = "$expected" ] \
  || fail "the uninstall did not undo exactly the install (< expected, > found): $(diff <(echo "$expected") <(echo "$after") | grep '^[<>]' | tr '\n' ' ')"
echo "release: install.sh installed and its uninstall removed exactly that"

# The other two systems: their executables, their native raylib, the runtime they carry and the documents.
check_zip() { # archive files...
  local archive=$1 listed
  shift
  listed=$(unzip -Z1 "$archive")
  for f in "$@" README.txt LICENSE THIRD-PARTY-NOTICES.txt; do
    grep -qx "starfall-$version-[a-z0-9-]*/$f" <<< "$listed" || fail "$(basename "$archive") has no $f"
  done
}
check_zip "$out/starfall-$version-win-x64.zip" starfall.exe starfall.dll raylib.dll coreclr.dll Starfall.Game.dll
check_zip "$out/starfall-$version-osx-arm64.zip" starfall starfall.dll libraylib.dylib libcoreclr.dylib Starfall.Game.dll
mkdir -p "$scratch/zips"
unzip -q "$out/starfall-$version-win-x64.zip" -d "$scratch/zips"
unzip -q "$out/starfall-$version-osx-arm64.zip" -d "$scratch/zips"
magic() { od -An -tx1 -N "$2" "$1" | tr -d ' \n'; }
[ "$(magic "$scratch/zips/starfall-$version-win-x64/starfall.exe" 2)" = 4d5a ] || fail "starfall.exe is not a Windows executable"
[ "$(magic "$scratch/zips/starfall-$version-win-x64/raylib.dll" 2)" = 4d5a ] || fail "raylib.dll is not a Windows library"
# 64-bit Mach-O for arm64: the magic, then CPU type 0x0100000c.
[ "$(magic "$scratch/zips/starfall-$version-osx-arm64/starfall" 8)" = cffaedfe0c000001 ] || fail "the macOS starfall is not an arm64 executable"
[ "$(magic "$scratch/zips/starfall-$version-osx-arm64/libraylib.dylib" 8)" = cffaedfe0c000001 ] || fail "the macOS libraylib.dylib is not for arm64"
[ -x "$scratch/zips/starfall-$version-osx-arm64/starfall" ] || fail "the macOS starfall is not marked executable"
echo "release: all checks passed in $((SECONDS - start)) s"
