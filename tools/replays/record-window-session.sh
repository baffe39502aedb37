#!/usr/bin/env bash
# Plays a short session in the real window with xdotool's clicks, drags, wheel and keys, and closes the
# window the way a player does, so the session's replay lands in DATA/replays/. Run it twice on the same
# folder for a session that continues a saved café. Needs a display (Xvfb with a window manager will do):
#   Xvfb :77 -screen 0 800x1200x24 & DISPLAY=:77 openbox &
#   DISPLAY=:77 tools/replays/record-window-session.sh /tmp/netcafe-window
# then: dotnet run --project src/NetCafe.Desktop -- --replay /tmp/netcafe-window/replays/session-*.replay
set -euo pipefail
data=${1:?usage: record-window-session.sh DATA_FOLDER}
root=$(cd "$(dirname "$0")/../.." && pwd)
bin="$root/src/NetCafe.Desktop/bin/Debug/net10.0/NetCafe.Desktop"
[ -x "$bin" ] || dotnet build "$root/src/NetCafe.Desktop" >/dev/null
"$bin" --data "$data" --size 540x1080 >/dev/null 2>&1 &
game=$!
for _ in $(seq 50); do
  wid=$(xdotool search --name 通宵网吧 2>/dev/null | head -1 || true)
  [ -n "$wid" ] && break
  sleep 0.2
done
sleep 3
# Window pixels of the default 540 × 1080 window.
click() { xdotool mousemove --window "$wid" "$1" "$2" click 1; sleep "${3:-1}"; }
drag() {
  xdotool mousemove --window "$wid" "$1" "$2" mousedown 1
  for i in 1 2 3 4 5 6 7 8; do
    xdotool mousemove --window "$wid" $(( $1 + ($3 - $1) * i / 8 )) $(( $2 + ($4 - $2) * i / 8 )); sleep 0.03
  done
  xdotool mouseup 1; sleep 1
}
click 270 317 2          # 开始游戏
click 269 682            # the first-run guide's button, or the welcome-back card's, when shown
click 80 420             # the empty slot at the top left of the first block
click 404 298            # buy the desktop PC
click 474 120 0.5        # speed ×2
click 474 120            # ×4
xdotool key m; sleep 6   # mute
drag 222 388 97 420      # a customer onto the machine
click 500 868            # zoom in
drag 300 500 200 400     # drag the floor
xdotool mousemove --window "$wid" 300 500 click 5; sleep 0.3; xdotool click 4; sleep 1
click 60 1015 2           # 招聘
click 470 40 2           # beside the panel, which closes it
xdotool key m; sleep 2   # sound back on
# A logout's SIGTERM closes the window as its close button does: the café saved, the replay ended.
kill -TERM "$game"
wait "$game" || true
ls -t "$data"/replays/*.replay | head -1
