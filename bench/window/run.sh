#!/usr/bin/env bash
# The window benchmark. One run measures the game side by side with minimal windows of the same
# size, of Raylib-cs (bench/MinimalWindow) and of SDL3 (bench/MinimalSdlWindow, what the game's
# window is made with): "text" clears and draws a line at 60 frames/s, "wait" waits for events,
# "fade" fades a window-sized texture at 60 frames/s; all under one Xvfb with software OpenGL, in
# ROUNDS interleaved rounds; every figure is the median over rounds.
#
# Per round:
#   minimal text     first frame; CPU/s 9-12 s after it; peak RSS (raylib and SDL)
#   minimal wait     CPU/s 9-12 s (raylib and SDL)
#   minimal fade     CPU/s and drawn frames/s 5.3-7.3 s (CPU per drawn frame) (raylib and SDL)
#   title, empty and warm picture cache: first frame; the fade-in 5.3-7.3 s and the still
#                    title 9-12 s (CPU/s, drawn frames/s); peak RSS
#   walkthrough in the window, empty and warm cache: peak RSS, the working set (the game's own
#                    Environment.WorkingSet) 3 s after the house loads and at the end, the longest
#                    main-thread pass from 1 s after the first frame
#   hall             --view SAISYO, 4-14 s: CPU/s and frames drawn (pictures cached by the walk;
#                    the controls line already seen, as by a returning player)
#   fireworks        --view HANABI (bursts come and go: the ambient animation), 4-12 s: CPU/s,
#                    drawn frames/s
#   headless walkthrough through the executable: CPU and wall seconds (also of BASE, if given)
# CPU comes from /proc/PID/stat (all threads, the GL driver's included), frames drawn and
# passes from the programs' own SEASON_HOUSE_FRAME_STATS lines, peak RSS from /usr/bin/time -v.
#
# Usage: bench/window/run.sh [ROUNDS]      (needs xvfb, xauth, libgl1-mesa-dri, time, python3)
#   SIZE="590 1050"  window size (default)
#   BASE=DIR         a second checkout (built in Release, with its own content) measured beside
#                    this one in every round: its title (empty and warm cache), its still hall
#                    its walkthroughs in the window and its headless walkthrough; e.g. an older
#                    main: git archive REV | tar -x -C DIR
#   BASE_GAME=FILE   BASE's executable (default its plain Release build; for a fair comparison
#                    its release: DIR/tools/packaging/publish.sh OUT, then OUT/season-house)
#   SKIP_WALK=1      leave out the two walkthroughs in the window (they take 95 s each; the hall
#                    and the fireworks then start with the house's pictures not yet cached)
#   BUILD=source     measure this checkout's plain Release build (what `dotnet run -c Release`
#                    starts: framework-dependent, compiled as it runs) instead of the release
#   GAME=FILE        the game executable to measure (default: the release players get, published
#                    here by tools/packaging/publish.sh: self-contained, composite ReadyToRun; set
#                    SEASON_HOUSE_CONTENT for a build outside the checkout without its content)
# "Empty cache" is an empty picture cache; the driver's shader cache is kept from a start before
# the rounds, as the minimal windows' (and BASE's) own cache in the home folder is.
set -euo pipefail
cd "$(dirname "$0")/../.."
rounds=${1:-5}
read -r W H <<<"${SIZE:-590 1050}"
work=$(mktemp -d)
trap 'kill $xvfb 2>/dev/null || true; [ -n "${KEEP:-}" ] || rm -rf "$work"' EXIT
dotnet build -c Release -v q bench/MinimalWindow >/dev/null
dotnet build -c Release -v q bench/MinimalSdlWindow >/dev/null
if [ -n "${GAME:-}" ]; then
  game=$GAME build="$GAME"
elif [ "${BUILD:-release}" = source ]; then
  dotnet build -c Release -v q src/SeasonHouse.Desktop >/dev/null
  game=$PWD/src/SeasonHouse.Desktop/bin/Release/net10.0/season-house build="the plain Release build"
else
  tools/packaging/publish.sh "$work/release" >/dev/null
  game=$work/release/season-house build="the release (tools/packaging/publish.sh)"
fi
minimal=$PWD/bench/MinimalWindow/bin/Release/net10.0/minimal-window
minimalsdl=$PWD/bench/MinimalSdlWindow/bin/Release/net10.0/minimal-sdl-window
base=${BASE_GAME:-${BASE:+$BASE/src/SeasonHouse.Desktop/bin/Release/net10.0/season-house}}
walk=$PWD/tests/SeasonHouse.Tests/house/walkthrough.script

display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1920x1200x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 1
export DISPLAY=$display
tick=$(getconf CLK_TCK)

cpu() { awk '{print $14 + $15}' "/proc/$1/stat"; }
now() { date +%s.%N; }
at() { sleep "$(awk -v t="$1" -v n="$(now)" 'BEGIN { d = t - n; printf "%.3f", (d > 0 ? d : 0) }')"; }
# drawn frames per second between seconds $2 and $3 (since the process start) in stats file $1
drawn_rate() {
  [ -s "$1" ] || { echo "-"; return; }
  awk -v a="$2" -v b="$3" '$1 >= a && $1 <= b { if (!n++) { t0 = $1; d0 = $3 } t1 = $1; d1 = $3 }
    END { printf "%.1f", (t1 > t0 ? (d1 - d0) / (t1 - t0) : 0) }' "$1"
}

# launch NAME COMMAND...: starts a program under /usr/bin/time with a stats file; sets pid, timer, start
launch() {
  local name=$1; shift
  rm -f "$work/$name.stats"
  start=$(now)
  SEASON_HOUSE_FRAME_STATS=$work/$name.stats /usr/bin/time -v -o "$work/$name.time" "$@" >"$work/$name.out" 2>&1 &
  timer=$!
  pid=""
  for _ in $(seq 200); do pid=$(pgrep -P "$timer" || true); [ -n "$pid" ] && break; sleep 0.02; done
}
# first_frame FILE: waits for the "first frame drawn N ms" line and prints N
first_frame() {
  local f
  for _ in $(seq 1500); do
    f=$(grep -ho 'first frame drawn [0-9]* ms' "$1" 2>/dev/null | tail -1 | grep -o '[0-9]*' || true)
    [ -n "$f" ] && { echo "$f"; return; }
    sleep 0.02
  done
  echo 0
}
finish() { kill "$pid" 2>/dev/null || true; wait "$timer" 2>/dev/null || true; }
peak() { awk -F': ' '/Maximum resident set size/ { printf "%.1f", $2 / 1024 }' "$work/$1.time"; }

# window NAME MARKS "from to ..." COMMAND...: prints "first cpu1 drawn1 cpu2 drawn2 ... peak"
window() {
  local name=$1 marks=$2 spans=$3; shift 3
  launch "$name" "$@"
  local first t0 out c0 w0 c1 w1 from to
  first=$(first_frame "$marks")
  t0=$(awk -v s="$start" -v f="$first" 'BEGIN { printf "%.3f", s + f / 1000 }')
  out="$first"
  set -- $spans
  while [ $# -ge 2 ]; do
    from=$1; to=$2; shift 2
    at "$(awk -v t="$t0" -v f="$from" 'BEGIN { printf "%.3f", t + f }')"; c0=$(cpu "$pid"); w0=$(now)
    at "$(awk -v t="$t0" -v f="$to" 'BEGIN { printf "%.3f", t + f }')"; c1=$(cpu "$pid"); w1=$(now)
    out="$out $(awk -v a="$c0" -v b="$c1" -v x="$w0" -v y="$w1" -v k="$tick" 'BEGIN { printf "%.4f", (b - a) / k / (y - x) }')"
    out="$out $(drawn_rate "$work/$name.stats" "$(awk -v f="$first" -v a="$from" 'BEGIN { print f / 1000 + a }')" "$(awk -v f="$first" -v a="$to" 'BEGIN { print f / 1000 + a + 0.5 }')")"
  done
  finish
  echo "$out $(peak "$name")"
}

# walkthrough NAME DATA [GAME]: prints "peak rss-in-house rss-end longest-pass"
walkthrough() {
  local name=$1 data=$2
  SEASON_HOUSE_CONTENT=$noads launch "$name" "${3:-$game}" --data-dir "$data" --script "$walk"
  wait "$timer" || true
  local first
  first=$(grep -ho 'first frame drawn [0-9]* ms' "$data/season-house.log" | tail -1 | grep -o '[0-9]*')
  awk -v p="$(peak "$name")" -v f="$first" '
    $NF == "GameScene" && !house { house = $1 }
    house && $1 >= house + 3 && !inside { inside = $7 }
    $1 > f / 1000 + 1 && $5 > longest { longest = $5 }
    { last = $7 }
    END { printf "%s %s %s %s\n", p, inside, last, longest }' "$work/$name.stats"
}

# The walkthrough taps only what the game itself shows; the house ads' interstitials would catch
# its taps, so the window walkthrough runs on a copy of the content without interstitials.
noads=$work/content
cp -r content "$noads"
python3 - "$noads/ads/house.json" <<'PY'
import sys
p = sys.argv[1]
s = open(p).read()
open(p, "w").write(s[:s.index('"interstitials"')] + '"interstitials": []\n}\n')
PY

settings() { mkdir -p "$1"; printf '{ "windowWidth": %d, "windowHeight": %d }\n' "$W" "$H" >"$1/settings.json"; }

headless() {
  local exe=$1 d
  d=$(mktemp -d -p "$work")
  /usr/bin/time -f "%U %S %e" -o "$work/headless.time" "$exe" --headless --script "$walk" --data-dir "$d" >/dev/null
  awk '{ printf "%.3f %.3f\n", $1 + $2, $3 }' "$work/headless.time"
}

# The driver's shader cache, from one start of the game (kept in its data folder's cache/gl).
settings "$work/seed"
window seed "$work/seed/season-house.log" "0 8" "$game" --data-dir "$work/seed" >/dev/null
seeded() { settings "$1"; mkdir -p "$1/cache"; cp -r "$work/seed/cache/gl" "$1/cache/"; }

for r in $(seq "$rounds"); do
  echo "round $r of $rounds" >&2
  echo "text $(window text "$work/text.out" "9 12" "$minimal" "$W" "$H" text)" >>"$work/results"
  echo "wait $(window wait "$work/wait.out" "9 12" "$minimal" "$W" "$H" wait)" >>"$work/results"
  echo "fade $(window fade "$work/fade.out" "5.3 7.3" "$minimal" "$W" "$H" fade)" >>"$work/results"
  echo "sdltext $(window sdltext "$work/sdltext.out" "9 12" "$minimalsdl" "$W" "$H" text)" >>"$work/results"
  echo "sdlwait $(window sdlwait "$work/sdlwait.out" "9 12" "$minimalsdl" "$W" "$H" wait)" >>"$work/results"
  echo "sdlfade $(window sdlfade "$work/sdlfade.out" "5.3 7.3" "$minimalsdl" "$W" "$H" fade)" >>"$work/results"
  data="$work/data-$r"; seeded "$data"
  rm -f "$data/season-house.log"
  echo "cold $(window cold "$data/season-house.log" "5.3 7.3 9 12" "$game" --data-dir "$data")" >>"$work/results"
  rm -f "$data/season-house.log"
  echo "warm $(window warm "$data/season-house.log" "5.3 7.3 9 12" "$game" --data-dir "$data")" >>"$work/results"
  if [ -n "${BASE:-}" ]; then
    bdata="$work/base-$r"; settings "$bdata"
    echo "bcold $(window bcold "$bdata/season-house.log" "5.3 7.3 9 12" "$base" --data-dir "$bdata")" >>"$work/results"
    rm -f "$bdata/season-house.log"
    echo "bwarm $(window bwarm "$bdata/season-house.log" "5.3 7.3 9 12" "$base" --data-dir "$bdata")" >>"$work/results"
    rm -f "$bdata/season-house.log"
    # As the hall below: a returning player's, who has seen the controls line.
    printf '{ "windowWidth": %d, "windowHeight": %d, "controlsLineSeen": true }\n' "$W" "$H" >"$bdata/settings.json"
    echo "bhall $(window bhall "$bdata/season-house.log" "4 14" "$base" --data-dir "$bdata" --view SAISYO)" >>"$work/results"
    bwalk="$work/bwalk-$r"; settings "$bwalk"
    if [ -z "${SKIP_WALK:-}" ]; then
      echo "bwalkcold $(walkthrough bwalkcold "$bwalk" "$base")" >>"$work/results"
      rm -f "$bwalk/save.json" "$bwalk/season-house.log"
      echo "bwalkwarm $(walkthrough bwalkwarm "$bwalk" "$base")" >>"$work/results"
    fi
  fi
  walkdata="$work/walk-$r"; seeded "$walkdata"
  if [ -z "${SKIP_WALK:-}" ]; then
    echo "walkcold $(walkthrough walkcold "$walkdata")" >>"$work/results"
    rm -f "$walkdata/save.json" "$walkdata/season-house.log"
    echo "walkwarm $(walkthrough walkwarm "$walkdata")" >>"$work/results"
  fi
  # The hall as a returning player sees it: a first start shows the controls line for a few
  # seconds, a real change that would be drawn.
  house="$work/house-$r"; settings "$house"
  printf '{ "windowWidth": %d, "windowHeight": %d, "controlsLineSeen": true }\n' "$W" "$H" >"$house/settings.json"
  [ ! -d "$walkdata/cache" ] || cp -r "$walkdata/cache" "$house/"
  echo "hall $(window hall "$house/season-house.log" "4 14" "$game" --data-dir "$house" --view SAISYO)" >>"$work/results"
  rm -f "$house/season-house.log"
  echo "fireworks $(window fireworks "$house/season-house.log" "4 12" "$game" --data-dir "$house" --view HANABI)" >>"$work/results"
  echo "headless $(headless "$game")" >>"$work/results"
  [ -z "${BASE:-}" ] || echo "basehead $(headless "$base")" >>"$work/results"
done
cp "$work/results" "${RESULTS:-/tmp/window-bench-results}"

echo
awk -v w="$W" -v h="$H" -v rounds="$rounds" -v build="$build" '
  # A start that crashed inside the window library (it logs no first frame) is left out.
  $1 !~ /^(walk|headless|basehead)/ && $2 == 0 { next }
  { k = $1; n[k]++; for (i = 2; i <= NF; i++) v[k, i, n[k]] = $i }
  function m(k, i,   c, j, l, t, a) {
    c = n[k]; for (j = 1; j <= c; j++) a[j] = v[k, i, j] + 0
    for (j = 1; j <= c; j++) for (l = j + 1; l <= c; l++) if (a[l] < a[j]) { t = a[j]; a[j] = a[l]; a[l] = t }
    return c % 2 ? a[(c + 1) / 2] : (a[c / 2] + a[c / 2 + 1]) / 2
  }
  END {
    printf "window %d x %d, medians of %d interleaved rounds; the game: %s\n\n", w, h, rounds, build
    printf "%-34s %10s %10s %10s %10s %10s\n", "", "first ms", "CPU/s", "frames/s", "CPU/frame", "peak MiB"
    printf "%-34s %10.0f %10.4f %10.1f %10s %10.1f\n", "minimal text, 60 frames/s (9-12 s)", m("text", 2), m("text", 3), m("text", 4), "", m("text", 5)
    printf "%-34s %10s %10.4f %10s %10s %10.1f\n", "minimal, waits for events (9-12 s)", "", m("wait", 3), "", "", m("wait", 5)
    fc = m("fade", 3); ff = m("fade", 4)
    printf "%-34s %10s %10.4f %10.1f %8.1f ms %10.1f\n", "minimal texture fade (5.3-7.3 s)", "", fc, ff, (ff > 0 ? fc / ff * 1000 : 0), m("fade", 5)
    printf "%-34s %10.0f %10.4f %10.1f %10s %10.1f\n", "minimal SDL text (9-12 s)", m("sdltext", 2), m("sdltext", 3), m("sdltext", 4), "", m("sdltext", 5)
    printf "%-34s %10s %10.4f %10s %10s %10.1f\n", "minimal SDL, waits (9-12 s)", "", m("sdlwait", 3), "", "", m("sdlwait", 5)
    sc = m("sdlfade", 3); sf = m("sdlfade", 4)
    printf "%-34s %10s %10.4f %10.1f %8.1f ms %10.1f\n", "minimal SDL fade (5.3-7.3 s)", "", sc, sf, (sf > 0 ? sc / sf * 1000 : 0), m("sdlfade", 5)
    split("cold warm", cw, " ")
    for (i = 1; i <= 2; i++) {
      k = cw[i]; label = (k == "cold" ? "empty cache" : "warm cache")
      printf "%-34s %10.0f %10s %10s %10s %10.1f\n", "title, " label, m(k, 2), "", "", "", m(k, 7)
      printf "%-34s %10s %10.4f %10.1f %8.1f ms\n", "  fade-in (5.3-7.3 s)", "", m(k, 3), m(k, 4), (m(k, 4) > 0 ? m(k, 3) / m(k, 4) * 1000 : 0)
      printf "%-34s %10s %10.4f %10.1f\n", "  still title (9-12 s)", "", m(k, 5), m(k, 6)
    }
    printf "%-34s %10s %10.4f %10.1f   (frames drawn in 10 s: %.0f)\n", "still hall, SAISYO (4-14 s)", "", m("hall", 3), m("hall", 4), m("hall", 4) * 10
    if (n["bcold"]) {
      printf "%-34s %10.0f %10s %10s %10s %10.1f\n", "BASE title, empty cache", m("bcold", 2), "", "", "", m("bcold", 7)
      printf "%-34s %10s %10.4f %10.1f %8.1f ms\n", "  fade-in (5.3-7.3 s)", "", m("bcold", 3), m("bcold", 4), (m("bcold", 4) > 0 ? m("bcold", 3) / m("bcold", 4) * 1000 : 0)
      printf "%-34s %10s %10.4f %10.1f\n", "  still title (9-12 s)", "", m("bcold", 5), m("bcold", 6)
      printf "%-34s %10.0f %10s %10s %10s %10.1f\n", "BASE title, warm cache", m("bwarm", 2), "", "", "", m("bwarm", 7)
      printf "%-34s %10s %10.4f %10.1f %8.1f ms\n", "  fade-in (5.3-7.3 s)", "", m("bwarm", 3), m("bwarm", 4), (m("bwarm", 4) > 0 ? m("bwarm", 3) / m("bwarm", 4) * 1000 : 0)
      printf "%-34s %10s %10.4f %10.1f\n", "  still title (9-12 s)", "", m("bwarm", 5), m("bwarm", 6)
      printf "%-34s %10s %10.4f %10.1f   (frames drawn in 10 s: %.0f)\n", "BASE still hall (4-14 s)", "", m("bhall", 3), m("bhall", 4), m("bhall", 4) * 10
    }
    printf "%-34s %10s %10.4f %10.1f %8.1f ms\n", "fireworks, HANABI (4-12 s)", "", m("fireworks", 3), m("fireworks", 4), (m("fireworks", 4) > 0 ? m("fireworks", 3) / m("fireworks", 4) * 1000 : 0)
    if (n["walkcold"]) {
      printf "\n%-34s %10s %12s %12s %14s\n", "walkthrough in the window", "peak MiB", "WS in house", "WS at end", "longest pass"
      printf "%-34s %10.1f %12.1f %12.1f %11.1f ms\n", "  empty cache", m("walkcold", 2), m("walkcold", 3), m("walkcold", 4), m("walkcold", 5)
      printf "%-34s %10.1f %12.1f %12.1f %11.1f ms\n", "  warm cache", m("walkwarm", 2), m("walkwarm", 3), m("walkwarm", 4), m("walkwarm", 5)
      if (n["bwalkcold"]) {
        printf "%-34s %10.1f %12.1f %12.1f %11.1f ms\n", "  BASE, empty cache", m("bwalkcold", 2), m("bwalkcold", 3), m("bwalkcold", 4), m("bwalkcold", 5)
        printf "%-34s %10.1f %12.1f %12.1f %11.1f ms\n", "  BASE, warm cache", m("bwalkwarm", 2), m("bwalkwarm", 3), m("bwalkwarm", 4), m("bwalkwarm", 5)
      }
    }
    printf "\n%-34s %10s %10s\n", "headless walkthrough", "CPU s", "wall s"
    printf "%-34s %10.3f %10.3f\n", "  this build", m("headless", 2), m("headless", 3)
    if (n["basehead"]) printf "%-34s %10.3f %10.3f   (this build %.2f x faster by wall, %.2f x by CPU)\n", "  BASE", m("basehead", 2), m("basehead", 3), m("basehead", 3) / m("headless", 3), m("basehead", 2) / m("headless", 2)
    print ""
    t = m("text", 2); tp = m("text", 5)
    printf "ratios: first frame %.2f warm, %.2f empty (goal <= 1.5); fade CPU per drawn frame %.2f of the texture fade (<= 1.2) at %.1f frames/s (>= 55)\n", \
      m("warm", 2) / t, m("cold", 2) / t, (m("warm", 4) > 0 && ff > 0 ? (m("warm", 3) / m("warm", 4)) / (fc / ff) : 0), m("warm", 4)
    printf "        still title %.4f CPU/s, still hall %.4f CPU/s (goal <= 0.01); peak RSS title %.2f (warm)", m("warm", 5), m("hall", 3), m("warm", 7) / tp
    if (n["walkcold"]) printf ", walkthrough %.2f warm, %.2f empty (<= 1.6); end/house working set %.2f warm, %.2f empty (<= 1.1)", \
      m("walkwarm", 2) / tp, m("walkcold", 2) / tp, m("walkwarm", 4) / m("walkwarm", 3), m("walkcold", 4) / m("walkcold", 3)
    print ""
    st = m("sdltext", 2)
    if (st > 0) printf "against the minimal SDL window: first frame %.2f warm, %.2f empty (goal <= 1.3); peak RSS walkthrough %.2f warm, %.2f empty (aim 1.6)\n", \
      m("warm", 2) / st, m("cold", 2) / st, m("walkwarm", 2) / m("sdltext", 5), m("walkcold", 2) / m("sdltext", 5)
    if (n["bwarm"] && m("bwarm", 4) > 0 && m("warm", 4) > 0) printf "against BASE: fade CPU per drawn frame %.2f warm, %.2f empty; walkthrough peak RSS %.2f warm, %.2f empty\n", \
      (m("warm", 3) / m("warm", 4)) / (m("bwarm", 3) / m("bwarm", 4)), (m("cold", 4) > 0 && m("bcold", 4) > 0 ? (m("cold", 3) / m("cold", 4)) / (m("bcold", 3) / m("bcold", 4)) : 0), \
      (n["bwalkwarm"] ? m("walkwarm", 2) / m("bwalkwarm", 2) : 0), (n["bwalkcold"] ? m("walkcold", 2) / m("bwalkcold", 2) : 0)
  }' "$work/results"
