#!/usr/bin/env bash
# The start soak: STARTS windowed starts of the game one after another under one Xvfb (each the
# display's only client, as under xvfb-run), each with a fresh data folder and the script
# "dump, quit". Counts the starts that crashed (exit 128 or more) or failed otherwise.
# Usage: bench/window/starts.sh [STARTS] [extra game arguments, e.g. --view DARUMAPASSUP]
# (needs xvfb, libgl1-mesa-dri)
set -uo pipefail
cd "$(dirname "$0")/../.."
starts=${1:-500}
shift || true
dotnet build -c Release -v q src/SeasonHouse.Desktop >/dev/null || exit 1
game=$PWD/src/SeasonHouse.Desktop/bin/Release/net10.0/season-house
work=$(mktemp -d)
display=:$((300 + RANDOM % 200))
Xvfb "$display" -screen 0 1024x768x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null; rm -rf "$work"' EXIT
sleep 1
printf 'dump\nquit\n' >"$work/start.script"
crashed=0 failed=0
for i in $(seq 1 "$starts"); do
  rm -rf "$work/data"
  DISPLAY=$display "$game" --mute --script "$work/start.script" --data-dir "$work/data" "$@" >"$work/out" 2>&1
  code=$?
  if [ "$code" -ge 128 ]; then crashed=$((crashed + 1)); echo "start $i: exit $code"
  elif [ "$code" -ne 0 ]; then failed=$((failed + 1)); echo "start $i: exit $code: $(head -c 200 "$work/out")"; fi
done
echo "starts: $starts, crashed: $crashed, failed otherwise: $failed"
