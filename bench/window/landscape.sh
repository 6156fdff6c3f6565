#!/usr/bin/env bash
# The window's cost by arrangement: the whole walkthrough played in the window (the house ad
# closed at once) in a 607 × 810 portrait window (the size the game used to open on a
# 1920 × 1080 screen) and side by side at 1920 × 1080 and 2560 × 1440, first with an empty
# picture cache (cold), then with the cache that run left (warm); beside each size the minimal
# Raylib-cs window (bench/MinimalWindow, text mode) for its peak memory. Per run:
#   peak     maximum resident set size (/usr/bin/time -v), MiB
#   cpu      user + system CPU seconds of the whole run
#   pass     the longest main-thread pass, ms (SEASON_HOUSE_FRAME_STATS)
#   end      the working set at the end of the walk, MiB
#   cache    the picture cache's size on disk at the end, MiB
# Usage: bench/window/landscape.sh   (needs xvfb, xauth, libgl1-mesa-dri, time)
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build -c Release -v q src/SeasonHouse.Desktop >/dev/null
dotnet build -c Release -v q bench/MinimalWindow >/dev/null
game=$PWD/src/SeasonHouse.Desktop/bin/Release/net10.0/season-house
minimal=$PWD/bench/MinimalWindow/bin/Release/net10.0/minimal-window
work=$(mktemp -d)
trap 'kill $xvfb 2>/dev/null || true; [ -n "${KEEP:-}" ] || rm -rf "$work"' EXIT

display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 2560x1440x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 1
export DISPLAY=$display

sed '/^expect scene GameScene$/a tap CloseButton' tests/SeasonHouse.Tests/house/walkthrough.script >"$work/walk.script"

peak() { awk -F': ' '/Maximum resident/ { printf "%.1f", $2 / 1024 }' "$1"; }
cpu() { awk -F': ' '/User time/ { u = $2 } /System time/ { s = $2 } END { printf "%.1f", u + s }' "$1"; }

printf '%-22s %-6s %8s %8s %8s %8s %8s\n' size run peak cpu pass end cache
for shape in "607 810 portrait" "1920 1080 automatic" "2560 1440 automatic"; do
  set -- $shape
  w=$1 h=$2 layout=$3
  "/usr/bin/time" -v -o "$work/minimal.time" timeout -s TERM 8 "$minimal" "$w" "$h" >/dev/null 2>&1 || true
  printf '%-22s %-6s %8s\n' "${w}x${h} $layout" minimal "$(peak "$work/minimal.time")"
  data="$work/data-$w"
  mkdir -p "$data"
  for run in cold warm; do
    rm -f "$data/save.json"* "$data/settings.json"
    printf '{ "windowWidth": %d, "windowHeight": %d, "layout": "%s" }\n' "$w" "$h" "$layout" >"$data/settings.json"
    SEASON_HOUSE_FRAME_STATS="$work/stats" "/usr/bin/time" -v -o "$work/game.time" \
      "$game" --mute --data-dir "$data" --script "$work/walk.script" >"$work/game.out" 2>&1
    pass=$(awk 'END { print $4 }' "$work/stats")
    end=$(awk 'END { print $7 }' "$work/stats")
    cache=$(du -sm "$data/cache" | cut -f1)
    printf '%-22s %-6s %8s %8s %8s %8s %8s\n' "${w}x${h} $layout" "$run" "$(peak "$work/game.time")" "$(cpu "$work/game.time")" "$pass" "$end" "$cache"
  done
done
