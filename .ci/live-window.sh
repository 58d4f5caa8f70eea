# Helpers for the CI scripts that drive the real window with real X input events (sourced, not run).
# The game runs a live screenshot run under Xvfb; xdotool finds its window and sends events to it.

# Re-runs the calling script under its own X server with xdotool at hand, unless it already has one.
live_xserver() { # "$0" "$@"
  command -v xdotool >/dev/null || { echo "CI: xdotool is needed (apt-get install xdotool)"; exit 1; }
  if [ -z "${LIVE_WINDOW_X:-}" ]; then
    exec env LIVE_WINDOW_X=1 xvfb-run -a -s "-screen 0 1920x1080x24" bash "$@"
  fi
}

# Starts the game on a live screenshot run in the background; sets live_pid, live_window and live_dir.
# FRAMES is only the run's time limit: live_finish asks for the picture, so a slow machine is waited for.
live_start() { # game dir scene frames
  local game=$1 dir=$2 scene=$3 frames=$4
  live_dir=$dir
  rm -f "$dir/shot.png.scene"
  "$game" --data-dir "$dir" --scene "$scene" --seed 7 --screenshot "$dir/shot.png" --frames "$frames" \
    --live-input >"$dir/out.txt" 2>&1 &
  live_pid=$!
  live_window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Starfall$' | head -n 1) \
    || { echo "CI: the game's window did not open"; cat "$dir/out.txt"; exit 1; }
  # Gives input to the window, as a player's click on it would.
  xdotool windowfocus --sync "$live_window" 2>/dev/null || true
}

# The window pixel (relative to the window) of a canvas pixel X,Y (top-left origin, 1920x1080),
# through the same centred whole fit the game draws with.
live_point() { # x y
  eval "$(xdotool getwindowgeometry --shell "$live_window")"
  python3 - "$1" "$2" "$WIDTH" "$HEIGHT" <<'PY'
import sys
x, y, w, h = map(float, sys.argv[1:])
s = min(w / 1920, h / 1080)
print(round((w - 1920 * s) / 2 + x * s), round((h - 1080 * s) / 2 + y * s))
PY
}

# Waits until the game says scene NUMBER is up (loaded and shown), as long as a slow machine needs.
live_scene() { # number
  local waited=0
  until [ "$(cat "$live_dir/shot.png.scene" 2>/dev/null)" = "$1" ]; do
    kill -0 "$live_pid" 2>/dev/null || { echo "CI: the game ended before scene $1 was up"; cat "$live_dir/out.txt"; exit 1; }
    [ "$waited" -lt 1200 ] || { echo "CI: scene $1 was not up after two minutes (up: $(cat "$live_dir/shot.png.scene" 2>/dev/null))"; exit 1; }
    sleep 0.1
    waited=$((waited + 1))
  done
}

# Asks for the picture (F12: it follows a second of game time later, once what the last keys started has
# played out), waits for the run to end; fails on a crash.
live_finish() { # dir
  local code=0
  xdotool key --delay 0 F12
  wait "$live_pid" || code=$?
  [ "$code" -eq 0 ] || { echo "CI: the game exited with $code"; cat "$1/out.txt"; exit 1; }
  [ -s "$1/shot.png.txt" ] || { echo "CI: no drawn-text list was written"; exit 1; }
}
