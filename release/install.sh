#!/bin/sh
# Installs Starfall for this user alone, or with --uninstall removes exactly what it installed.
# Saves, settings and the cache are the player's and stay either way.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case $data in /*) ;; *) data=$HOME/.local/share ;; esac
bin=$HOME/.local/bin
lib=$HOME/.local/lib/starfall
apps=$data/applications
icons=$data/icons/hicolor
sizes="64 128 256 512"
# The program's own files, copied into $lib; the executable finds its native library beside itself.
files="starfall libraylib.so install.sh README.txt LICENSE THIRD-PARTY-NOTICES.txt"

uninstall() {
  rm -f "$bin/starfall" "$apps/starfall.desktop"
  for n in $sizes; do rm -f "$icons/${n}x$n/apps/starfall.png"; done
  for f in $files; do rm -f "$lib/$f"; done
  # Only folders left empty go, and never past the ones this script may have made.
  rmdir "$lib" 2>/dev/null || true
  for n in $sizes; do rmdir "$icons/${n}x$n/apps" "$icons/${n}x$n" 2>/dev/null || true; done
  echo "Starfall is uninstalled. Your saves are still in $data/starfall."
}

case ${1:-} in
  --uninstall) uninstall; exit 0 ;;
  "") ;;
  *) echo "usage: install.sh [--uninstall]" >&2; exit 2 ;;
esac

for f in $files; do
  [ -f "$here/$f" ] || { echo "install.sh: $f is missing beside this script" >&2; exit 1; }
done
mkdir -p "$bin" "$lib" "$apps"
for f in $files; do cp "$here/$f" "$lib/$f"; done
chmod 755 "$lib/starfall" "$lib/install.sh"
ln -sf "$lib/starfall" "$bin/starfall"
for n in $sizes; do
  mkdir -p "$icons/${n}x$n/apps"
  cp "$here/icons/starfall-$n.png" "$icons/${n}x$n/apps/starfall.png"
done
# The menu starts the game by its full path: ~/.local/bin is not on every desktop session's PATH.
sed "s|^Exec=.*|Exec=\"$lib/starfall\"|" "$here/starfall.desktop" > "$apps/starfall.desktop"
echo "Starfall is installed: start it from the applications menu or with $bin/starfall."
echo "To remove it: $lib/install.sh --uninstall"
