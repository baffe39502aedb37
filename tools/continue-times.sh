#!/usr/bin/env bash
# Times the first continue of a process in the window: a café is saved once into a scratch folder (the full
# café of --busy, or a new one past the guide), then continued RUNS times, each from a fresh copy of that
# folder, with --frame-times; printed per run are the click's frame and the two after it, and their sum.
#   tools/continue-times.sh full 10
#   tools/continue-times.sh new 10
# Release build; under Xvfb when there is no display. Nothing is written into the repository.
set -euo pipefail
kind=${1:-full}
runs=${2:-5}
root=$(cd "$(dirname "$0")/.." && pwd)
bin="$root/src/NetCafe.Desktop/bin/Release/net10.0/NetCafe.Desktop"
dotnet build -c Release "$root/src/NetCafe.Desktop" >/dev/null
run() { if [ -n "${DISPLAY:-}" ]; then "$bin" "$@"; else xvfb-run -a "$bin" "$@"; fi; }
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
case "$kind" in
  full) run --busy --data "$scratch/save" --screenshot "$scratch/left.png" --frames 20 --click 游戏/场景/底部/离开 >/dev/null 2>&1 ;;
  new) run --start --data "$scratch/save" --screenshot "$scratch/left.png" --frames 30 \
         --click 游戏/弹框蒙版/新手指引/按钮 --click 游戏/场景/底部/离开 >/dev/null 2>&1 ;;
  *) echo "usage: continue-times.sh [full|new] [RUNS]" >&2; exit 2 ;;
esac
[ -f "$scratch/save/qwtbn.txt" ] || { echo "the café was not saved" >&2; exit 1; }
for _ in $(seq "$runs"); do
  rm -rf "$scratch/run"
  cp -r "$scratch/save" "$scratch/run"
  # The first scripted click comes before the step of frame 5, so the click's frame is printed as frame 6.
  run --data "$scratch/run" --screenshot "$scratch/after.png" --frames 40 --frame-times --click 首页/按钮/开始游戏 2>/dev/null |
    awk '/^frame (6|7|8):/ { sum += $3; frames = frames $3 " " } END { printf "%.1f ms (%s)\n", sum, frames }'
done
