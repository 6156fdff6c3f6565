#!/usr/bin/env bash
# The release build against the source build, side by side under one Xvfb, alternating ROUNDS times:
#   source   bin/Release/net10.0/season-house, what `dotnet run -c Release` starts (framework-dependent,
#            JIT only; `dotnet run` itself adds its up-to-date check before it)
#   release  the package's build: self-contained for linux-x64, composite ReadyToRun (tools/packaging/publish.sh)
#   jit      the same self-contained build without ReadyToRun, to show what ReadyToRun buys
# Each starts "cold" (an empty data folder: no picture cache) and then "warm" (the cache of that run).
# Measures the first drawn frame (the game logs it, from its process start time) and the peak
# resident memory over the first SECONDS seconds (/usr/bin/time -v). Usage: bench/release/run.sh [ROUNDS]
# (needs xvfb, xauth, libgl1-mesa-dri, time)
set -euo pipefail
cd "$(dirname "$0")/../.."
rounds=${1:-5}
seconds=8
work=$(mktemp -d)
trap 'kill $xvfb 2>/dev/null || true; [ -n "${KEEP:-}" ] || rm -rf "$work"' EXIT
dotnet build -c Release -v q -nologo src/SeasonHouse.Desktop >/dev/null
publish() {
  dotnet publish src/SeasonHouse.Desktop -c Release -r linux-x64 --self-contained -v q -nologo \
    --artifacts-path "$work/build-$1" -o "$work/$1" "${@:2}" >/dev/null
  cp -r content "$work/$1/content"
}
tools/packaging/publish.sh "$work/release" >/dev/null
publish jit -p:PublishReadyToRun=false
declare -A game=([source]=$PWD/src/SeasonHouse.Desktop/bin/Release/net10.0/season-house
  [release]=$work/release/season-house [jit]=$work/jit/season-house)

display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 1
export DISPLAY=$display

# once NAME DATA: prints "first-ms peak-KiB" for one start of game NAME on data folder DATA, or
# nothing if it ended before its first frame (a crash inside raylib's InitWindow under Xvfb).
once() {
  local name=$1 data=$2 timer pid first=""
  rm -f "$data/season-house.log"
  /usr/bin/time -v -o "$work/time" "${game[$name]}" --mute --data-dir "$data" >/dev/null 2>&1 &
  timer=$!
  for _ in $(seq 100); do pid=$(pgrep -P "$timer" || true); [ -n "$pid" ] && break; sleep 0.05; done
  for _ in $(seq 600); do
    first=$(grep -ho 'first frame drawn [0-9]* ms' "$data/season-house.log" 2>/dev/null | grep -o '[0-9]*' || true)
    [ -n "$first" ] && break
    kill -0 "$pid" 2>/dev/null || break
    sleep 0.02
  done
  [ -n "$first" ] && sleep "$seconds"
  kill "$pid" 2>/dev/null || true; wait "$timer" || true
  [ -n "$first" ] && echo "$first $(awk -F': ' '/Maximum resident set size/ { print $2 }' "$work/time")"
  return 0
}

# run NAME DATA: one measured start; a start that ends before its first frame is a fault, not noise.
run() {
  local result
  result=$(once "$@")
  [ -n "$result" ] || { echo "$1 ended before its first frame" >&2; exit 1; }
  echo "$result"
}

for r in $(seq "$rounds"); do
  echo "round $r" >&2
  for name in source release jit; do
    data="$work/data-$name-$r"; mkdir -p "$data"
    printf '{ "windowWidth": 540, "windowHeight": 960 }\n' >"$data/settings.json"
    echo "$name-cold $(run "$name" "$data")" >>"$work/results"
    echo "$name-warm $(run "$name" "$data")" >>"$work/results"
  done
done

echo
du -sh "$work/release" "$work/jit" | sed "s#$work/##"
awk '
  { n[$1]++; first[$1, n[$1]] = $2; peak[$1, n[$1]] = $3 }
  function median(a, k, c,   i, j, t, v) {
    for (i = 1; i <= c; i++) v[i] = a[k, i]
    for (i = 1; i <= c; i++) for (j = i + 1; j <= c; j++) if (v[j] < v[i]) { t = v[i]; v[i] = v[j]; v[j] = t }
    return c % 2 ? v[(c + 1) / 2] : (v[c / 2] + v[c / 2 + 1]) / 2
  }
  END {
    printf "%-14s %10s %10s   (medians of %d runs)\n", "", "first ms", "peak MiB", n["source-cold"]
    split("source-cold release-cold jit-cold source-warm release-warm jit-warm", names, " ")
    for (i = 1; i <= 6; i++) {
      k = names[i]; F[k] = median(first, k, n[k]); P[k] = median(peak, k, n[k]) / 1024
      printf "%-14s %10.0f %10.1f\n", k, F[k], P[k]
    }
    print ""
    printf "release / source:  cold first frame %.2f, cold peak %.2f;  warm first frame %.2f, warm peak %.2f\n", \
      F["release-cold"] / F["source-cold"], P["release-cold"] / P["source-cold"], F["release-warm"] / F["source-warm"], P["release-warm"] / P["source-warm"]
    printf "jit / source:      cold first frame %.2f, cold peak %.2f\n", F["jit-cold"] / F["source-cold"], P["jit-cold"] / P["source-cold"]
  }' "$work/results"
