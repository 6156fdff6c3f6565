#!/usr/bin/env bash
# Tries the Windows release under Wine (Debian's wine and wine64), in a Wine prefix of its own, on an
# Xvfb display of its own (xdotool clicks, as in the window tests):
#  1. the zip's game starts in its window and draws its title (the game's screenshot of it must
#     not be blank: OUT/wine-title.png);
#  2. a zero-hold click on New game (press and release sent together) starts the game, in each of
#     TRIALS starts;
#  3. while that game plays, a second copy on its data folder is refused with exit code 6;
#  4. the walkthrough plays headless to its end with exit code 0, and its save lands in the
#     prefix's AppData\Roaming\Season House;
#  5. killed at any moment of the walkthrough (as Task Manager's End task would), the game leaves
#     a save the next start reads: none is set aside as damaged.
# Wine's own faults are worked around here only, never in the game:
#  - WINEDLLOVERRIDES=mscoree,mshtml= : wineboot would otherwise try to install Wine's Mono and
#    Gecko, which need the network (or a dialog), and the game needs neither;
#  - DOTNET_EnableWriteXorExecute=0 : the runtime keeps the code it compiles mapped twice, once
#    writable and once executable; under Wine 8 every windowed start here (6 of 6, with the SDL
#    window) then stopped after the click with "Internal CLR error. (0x80131506)", in a finalizer
#    of dynamic methods, while headless runs played on; with the double mapping off none did.
#    Windows itself needs no such setting.
# Usage: tools/packaging/wine-check.sh RELEASE.zip [OUT] [TRIALS]    (OUT: where wine-title.png
# goes, defaults to the current folder; TRIALS defaults to 3)
set -euo pipefail
zip=$(realpath "$1")
out=$(mkdir -p "${2:-.}" && cd "${2:-.}" && pwd)
trials=${3:-3}
walkthrough=$(realpath "$(dirname "$0")/../../tests/SeasonHouse.Tests/house/walkthrough.script")
work=$(mktemp -d)
xvfb=
cleanup() {
  [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null
  WINEPREFIX=$work/prefix wineserver -k 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT
export WINEPREFIX=$work/prefix WINEDEBUG=-all WINEDLLOVERRIDES="mscoree,mshtml=" DOTNET_EnableWriteXorExecute=0
start=$(date +%s)

# The display: Xvfb picks a free one and writes its number once it is ready.
Xvfb -displayfd 3 -screen 0 1024x768x24 -nolisten tcp 3>"$work/display" 2>"$work/xvfb.log" &
xvfb=$!
for _ in $(seq 1 200); do grep -q '[0-9]' "$work/display" && break; sleep 0.1; done
export DISPLAY=:$(tr -dc 0-9 <"$work/display")

wineboot -i >"$work/wineboot.log" 2>&1
mkdir -p "$work/my games"
unzip -q "$zip" -d "$work/my games"
game=$(echo "$work/my games"/season-house-*/season-house.exe)
drive=$WINEPREFIX/drive_c

# A PNG that is not one colour all over (python3's zlib reads it).
not_blank() {
  /usr/bin/python3 - "$1" <<'PY'
import struct, sys, zlib
data = open(sys.argv[1], 'rb').read()
assert data[:8] == b'\x89PNG\r\n\x1a\n', 'not a PNG'
at, idat, width = 8, b'', 0
while at < len(data):
    length, kind = struct.unpack('>I4s', data[at:at + 8])
    if kind == b'IHDR': width, height, depth, colour = struct.unpack('>IIBB', data[at + 8:at + 18])
    if kind == b'IDAT': idat += data[at + 8:at + 8 + length]
    at += 12 + length
rows = zlib.decompress(idat)
# Filter bytes aside, a one-colour image compresses its rows to the same few values.
colours = len(set(rows[1:1 + width * 4 * 64]))
print(f'{width} x {height}, {colours} byte values in its first rows')
sys.exit(0 if colours > 8 else 1)
PY
}

# One start: the script takes a screenshot when the title is ready, xdotool clicks New game, the
# script's dump shows the scene the click led to.
clicked=0
for trial in $(seq 1 "$trials"); do
  data="C:\\click-$trial"
  ready=$work/ready-$trial.png
  printf 'wait 8\nscreenshot %s\nwait 7\ndump\nquit\n' "Z:${ready//\//\\}" >"$work/click.script"
  printf '{ "windowWidth": 360, "windowHeight": 640 }\n' | install -D /dev/stdin "$drive/click-$trial/settings.json"
  wine "$game" --mute --data-dir "$data" --script "Z:${work//\//\\}\\click.script" >"$work/click-$trial.out" 2>"$work/click-$trial.err" &
  player=$!
  for _ in $(seq 1 600); do [ -f "$ready" ] || ! kill -0 $player 2>/dev/null && break; sleep 0.1; done
  if [ ! -f "$ready" ]; then
    echo "wine-check: start $trial never drew its title:" >&2
    cat "$work/click-$trial.err" >&2
    exit 1
  fi
  window=$(xdotool search --onlyvisible --name 'Season House' | head -1)
  # New game lies at canvas (360, 700): at (180, 350) in the 360 x 640 window.
  xdotool mousemove --window "$window" 180 350 mousedown 1 mouseup 1
  if [ "$trial" = 1 ]; then
    not_blank "$ready" | sed 's/^/wine-check: the title screenshot: /'
    cp "$ready" "$out/wine-title.png"
    # The first copy holds its data folder: a second is refused.
    set +e
    wine "$game" --headless --data-dir "$data" --script "Z:${walkthrough//\//\\}" >"$work/second.out" 2>&1
    second=$?
    set -e
    if [ "$second" != 6 ]; then
      echo "wine-check: a second copy on the first's data folder ended with $second, not 6:" >&2
      cat "$work/second.out" >&2
      exit 1
    fi
    echo "wine-check: a second copy on the same data folder was refused (exit 6): $(grep -m1 'already running' "$work/second.out")"
  fi
  set +e
  wait $player
  code=$?
  set -e
  if [ "$code" = 0 ] && grep -q '"scene":"GameScene"' "$work/click-$trial.out"; then
    clicked=$((clicked + 1))
  else
    echo "wine-check: start $trial: exit $code, $(grep -o '"scene":"[A-Za-z]*"' "$work/click-$trial.out" || echo 'no dump')" >&2
    tail -3 "$work/click-$trial.err" >&2
  fi
done
echo "wine-check: zero-hold clicks on New game that started the game: $clicked of $trials"

# The walkthrough, headless, in the player's own folders.
began=$(date +%s%N)
wine "$game" --headless --script "Z:${walkthrough//\//\\}" >"$work/walkthrough.out" 2>&1 || {
  echo "wine-check: the walkthrough failed:" >&2
  cat "$work/walkthrough.out" >&2
  exit 1
}
took=$(( ($(date +%s%N) - began) / 1000000 ))
user=$(id -un)
save="$drive/users/$user/AppData/Roaming/Season House/save.json"
test -s "$save" || { echo "wine-check: no save at $save" >&2; exit 1; }
echo "wine-check: the walkthrough played headless to its end in $took ms (exit 0); its save is C:\\users\\$user\\AppData\\Roaming\\Season House\\save.json"

# Kills at six moments spread over the walkthrough's time (the start included), each on a data
# folder of its own; the next start
# on that folder must find the save readable (a damaged one would be set aside).
printf 'frames 2\nquit\n' >"$work/look.script"
saved=0
for kill in 1 2 3 4 5 6; do
  after=$(awk -v k="$kill" -v t="$took" 'BEGIN { printf "%.2f", t * k / 7000 }')
  wine "$game" --headless --data-dir "C:\\kill-$kill" --script "Z:${walkthrough//\//\\}" >/dev/null 2>&1 &
  victim=$!
  sleep "$after"
  kill -KILL $victim 2>/dev/null || true
  wait $victim 2>/dev/null || true
  wine "$game" --headless --data-dir "C:\\kill-$kill" --script "Z:${work//\//\\}\\look.script" >/dev/null 2>&1
  if ls "$drive/kill-$kill"/save.json.damaged-* >/dev/null 2>&1; then
    echo "wine-check: killed after $after s, the walkthrough left a damaged save" >&2
    exit 1
  fi
  if [ -s "$drive/kill-$kill/save.json" ]; then saved=$((saved + 1)); fi
done
echo "wine-check: killed at 6 moments from 1/7 to 6/7 of the walkthrough's time, the game left no damaged save ($saved of 6 had saved)"
echo "wine-check: $(($(date +%s) - start)) s in all"
[ "$clicked" = "$trials" ]
