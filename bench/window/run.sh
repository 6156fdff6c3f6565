#!/usr/bin/env bash
# The window benchmark: the game's title scene against a minimal Raylib-cs window
# (bench/MinimalWindow), both 540 × 960 under one Xvfb, alternating, ROUNDS times each.
# Measures with /proc/<pid>/stat (CPU) and /usr/bin/time -v (peak memory):
#   first   time to the first drawn frame (each program logs it, from its process start time)
#   fade    CPU seconds per second from 5.3 s to 7.3 s after the first frame (the title's fade-in)
#   still   CPU seconds per second from 9 s to 12 s after the first frame (the title, nothing moving)
#   peak    maximum resident set size
# The game runs "cold" (empty picture cache) and "warm" (cache from the run before).
# Usage: bench/window/run.sh [ROUNDS]   (needs xvfb, xauth, libgl1-mesa-dri, time)
set -euo pipefail
cd "$(dirname "$0")/../.."
rounds=${1:-3}
dotnet build -c Release -v q src/SeasonHouse.Desktop >/dev/null
dotnet build -c Release -v q bench/MinimalWindow >/dev/null
game=$PWD/src/SeasonHouse.Desktop/bin/Release/net10.0/season-house
minimal=$PWD/bench/MinimalWindow/bin/Release/net10.0/minimal-window
work=$(mktemp -d)
trap 'kill $xvfb 2>/dev/null || true; [ -n "${KEEP:-}" ] || rm -rf "$work"' EXIT

display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 1
export DISPLAY=$display
tick=$(getconf CLK_TCK)

cpu() { awk '{print $14 + $15}' "/proc/$1/stat"; }
now() { date +%s.%N; }
# CPU seconds per wall second of pid $1 between $2 and $3 seconds after time $4.
cpu_between() {
  local pid=$1 from=$2 to=$3 t0=$4 c0 c1 w0 w1
  sleep "$(awk -v t="$t0" -v f="$from" -v n="$(now)" 'BEGIN { d = t + f - n; printf "%.3f", (d > 0 ? d : 0) }')"
  c0=$(cpu "$pid"); w0=$(now)
  sleep "$(awk -v t="$t0" -v f="$to" -v n="$(now)" 'BEGIN { d = t + f - n; printf "%.3f", (d > 0 ? d : 0) }')"
  c1=$(cpu "$pid"); w1=$(now)
  awk -v a="$c0" -v b="$c1" -v x="$w0" -v y="$w1" -v k="$tick" 'BEGIN { printf "%.4f", (b - a) / k / (y - x) }'
}

# run NAME OUTFILE COMMAND...: prints "first fade still peak" for one run.
run() {
  local name=$1 marks=$2; shift 2
  local start pid timer first t0 fade still
  start=$(now)
  /usr/bin/time -v -o "$work/$name.time" "$@" >"$work/$name.out" 2>&1 &
  timer=$!
  for _ in $(seq 100); do pid=$(pgrep -P "$timer" || true); [ -n "$pid" ] && break; sleep 0.05; done
  for _ in $(seq 600); do
    first=$(grep -ho 'first frame drawn [0-9]* ms' "$marks" 2>/dev/null | grep -o '[0-9]*' || true)
    [ -n "$first" ] && break; sleep 0.02
  done
  t0=$(awk -v s="$start" -v f="$first" 'BEGIN { printf "%.3f", s + f / 1000 }')
  fade=$(cpu_between "$pid" 5.3 7.3 "$t0")
  still=$(cpu_between "$pid" 9 12 "$t0")
  kill "$pid"; wait "$timer" || true
  peak=$(awk -F': ' '/Maximum resident set size/ { print $2 }' "$work/$name.time")
  echo "$first $fade $still $peak"
}

for r in $(seq "$rounds"); do
  echo "round $r" >&2
  echo "minimal $(run minimal "$work/minimal.out" "$minimal" 540 960)" >>"$work/results"
  data="$work/data-$r"; mkdir -p "$data"
  printf '{ "windowWidth": 540, "windowHeight": 960 }\n' >"$data/settings.json"
  rm -f "$data/season-house.log"
  echo "cold $(run cold "$data/season-house.log" "$game" --data-dir "$data")" >>"$work/results"
  rm -f "$data/season-house.log"
  echo "warm $(run warm "$data/season-house.log" "$game" --data-dir "$data")" >>"$work/results"
done

echo
awk '
  { n[$1]++; first[$1, n[$1]] = $2; fade[$1, n[$1]] = $3; still[$1, n[$1]] = $4; peak[$1, n[$1]] = $5 }
  function median(a, k, c,   i, j, t, v) {
    for (i = 1; i <= c; i++) v[i] = a[k, i]
    for (i = 1; i <= c; i++) for (j = i + 1; j <= c; j++) if (v[j] < v[i]) { t = v[i]; v[i] = v[j]; v[j] = t }
    return c % 2 ? v[(c + 1) / 2] : (v[c / 2] + v[c / 2 + 1]) / 2
  }
  END {
    printf "%-8s %12s %12s %12s %12s   (medians of %d runs)\n", "", "first ms", "fade cpu/s", "still cpu/s", "peak MiB", n["minimal"]
    split("minimal cold warm", names, " ")
    for (i = 1; i <= 3; i++) {
      k = names[i]; c = n[k]
      F[k] = median(first, k, c); D[k] = median(fade, k, c); S[k] = median(still, k, c); P[k] = median(peak, k, c) / 1024
      printf "%-8s %12.0f %12.3f %12.3f %12.1f\n", k, F[k], D[k], S[k], P[k]
    }
    print ""
    printf "ratios to the minimal window (goal):  first %.2f (<= 2, warm; cold %.2f)   still %.2f (<= 0.3)   fade %.2f (<= 1.3)   peak %.2f (<= 1.6)\n", \
      F["warm"] / F["minimal"], F["cold"] / F["minimal"], S["warm"] / S["minimal"], D["warm"] / D["minimal"], P["warm"] / P["minimal"]
  }' "$work/results"
