#!/usr/bin/env bash
# Builds the archives players download into release/out/:
#   starfall-<version>-linux-x64.tar.gz  native code, with desktop entry, icons and install.sh
#   starfall-<version>-win-x64.zip       self-contained .NET build
#   starfall-<version>-osx-arm64.zip     self-contained .NET build
# Native code needs the target system's own linker, so only the Linux build (made here, with clang) is
# compiled ahead of time; the other two carry the .NET runtime and are precompiled to its code.
set -euo pipefail
cd "$(dirname "$0")/.."
version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props)
[ -n "$version" ] || { echo "build.sh: no <Version> in Directory.Build.props" >&2; exit 1; }
command -v clang >/dev/null || { echo "build.sh: the Linux build needs clang (apt-get install clang)" >&2; exit 1; }
command -v zip >/dev/null || { echo "build.sh: needs zip (apt-get install zip)" >&2; exit 1; }
out=release/out
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
rm -rf "$out"
mkdir -p "$out"

publish() { # rid folder [extra msbuild properties]
  local rid=$1 dir=$2
  shift 2
  # Each system builds into its own obj and bin folders, so the builds never mix their files.
  dotnet publish src/Starfall.Desktop -c Release -r "$rid" --self-contained -nologo -v quiet \
    -p:AppendRuntimeIdentifierToOutputPath=true -p:DebugType=none -o "$dir" "$@"
  rm -f "$dir"/*.pdb "$dir"/*.dbg
}

# The documents every archive carries.
docs() { # folder
  sed "s/@VERSION@/$version/" release/README-player.txt > "$1/README.txt"
  cp LICENSE release/THIRD-PARTY-NOTICES.txt "$1/"
}

name=starfall-$version-linux-x64
publish linux-x64 "$work/$name"
docs "$work/$name"
cp release/starfall.desktop release/install.sh "$work/$name/"
chmod 755 "$work/$name/install.sh" "$work/$name/starfall"
# The icons are the window icon's picture, painted by the game itself; it needs no display for that.
"$work/$name/starfall" --data-dir "$work/icon-run" --export-icons "$work/$name/icons" >/dev/null
tar -C "$work" -czf "$out/$name.tar.gz" --owner=0 --group=0 "$name"

for rid in win-x64 osx-arm64; do
  name=starfall-$version-$rid
  # A Windows game opens no console window beside its own.
  extra=()
  [ "$rid" = win-x64 ] && extra=(-p:WindowsGui=true)
  publish "$rid" "$work/$name" -p:NativeGame=false "${extra[@]}"
  docs "$work/$name"
  [ "$rid" = osx-arm64 ] && chmod 755 "$work/$name/starfall"
  (cd "$work" && zip -qr -X "$OLDPWD/$out/$name.zip" "$name")
done
ls -l "$out"
