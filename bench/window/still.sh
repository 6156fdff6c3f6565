#!/usr/bin/env bash
# The still screens, two builds side by side: the still title (10-20 s after the start, an empty
# data folder) and the still hall (--view SAISYO, 4-14 s and 40-60 s, its pictures cached by a
# start before the rounds, the controls line already seen), in interleaved rounds, under one Xvfb
# with software OpenGL at 590 x 1050. Per run: CPU/s of the whole process (utime + stime of every
# thread, /proc/PID/stat), frames drawn and passes per second (the game's SEASON_HOUSE_FRAME_STATS
# lines); at the end the medians.
# Usage: bench/window/still.sh NEW BASE [ROUNDS]   (each a game executable, e.g. a release of
#        tools/packaging/publish.sh; ROUNDS defaults to 5)
set -euo pipefail
declare -A exe=([new]=$1 [base]=$2)
rounds=${3:-5}
work=$(mktemp -d)
display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1920x1200x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$work"' EXIT
sleep 1
export DISPLAY=$display
cpu() { awk '{print $14 + $15}' "/proc/$1/stat"; }
folder() {
  local d; d=$(mktemp -d -p "$work")
  printf '{ "windowWidth": 590, "windowHeight": 1050, "controlsLineSeen": true }\n' >"$d/settings.json"
  echo "$d"
}
# one KIND SPANS ARGS...: "CPU/s drawn passes/s" for each span "from to" (seconds since the start)
one() {
  local k=$1 spans=$2; shift 2
  local d; d=$(folder)
  [[ " $* " == *" --view "* ]] && cp -r "$work/cache-$k" "$d/cache"
  SEASON_HOUSE_FRAME_STATS=$d/stats "${exe[$k]}" --data-dir "$d" "$@" >/dev/null 2>&1 &
  local pid=$! start; start=$(date +%s.%N)
  local out="" from to a b t0 t1
  set -- $spans
  while [ $# -ge 2 ]; do
    from=$1 to=$2; shift 2
    sleep "$(awk -v s="$start" -v f="$from" -v n="$(date +%s.%N)" 'BEGIN { d = s + f - n; print (d > 0 ? d : 0) }')"
    a=$(cpu $pid) t0=$(date +%s.%N)
    sleep $((to - from))
    b=$(cpu $pid) t1=$(date +%s.%N)
    out="$out $(awk -v a="$a" -v b="$b" -v x="$t0" -v y="$t1" 'BEGIN { printf "%.4f", (b - a) / 100 / (y - x) }')"
    out="$out $(awk -v a="$from" -v b="$to" '$1 >= a && $1 <= b + 0.5 { if (!n++) { d0 = $3; p0 = $2; s0 = $1 } d1 = $3; p1 = $2; s1 = $1 }
      END { printf "%d %.1f", d1 - d0, (s1 > s0 ? (p1 - p0) / (s1 - s0) : 0) }' "$d/stats")"
  done
  kill $pid; wait $pid 2>/dev/null || true
  echo "$out"
}
for k in base new; do
  d=$(folder)
  "${exe[$k]}" --data-dir "$d" --view SAISYO >/dev/null 2>&1 &
  p=$!; sleep 25; kill $p; wait $p 2>/dev/null || true
  mv "$d/cache" "$work/cache-$k"
done
for r in $(seq "$rounds"); do
  echo "round $r of $rounds" >&2
  for k in base new; do echo "$k-title $(one $k "10 20")"; done
  for k in base new; do echo "$k-hall $(one $k "4 14 40 60" --view SAISYO)"; done
done | tee "$work/results" >&2
echo
awk '
  { k = $1; n[k]++; for (i = 2; i <= NF; i++) v[k, i, n[k]] = $i; f[k] = NF }
  function m(k, i,   c, j, l, t, a) {
    c = n[k]; for (j = 1; j <= c; j++) a[j] = v[k, i, j] + 0
    for (j = 1; j <= c; j++) for (l = j + 1; l <= c; l++) if (a[l] < a[j]) { t = a[j]; a[j] = a[l]; a[l] = t }
    return c % 2 ? a[(c + 1) / 2] : (a[c / 2] + a[c / 2 + 1]) / 2
  }
  END {
    printf "medians of %d rounds: CPU/s, frames drawn, passes/s\n", n["new-title"]
    split("base new", ks, " ")
    for (j = 1; j <= 2; j++) {
      k = ks[j]
      printf "%-5s still title 10-20 s: %.4f %d %.1f   hall 4-14 s: %.4f %d %.1f   hall 40-60 s: %.4f %d %.1f\n", k, \
        m(k "-title", 2), m(k "-title", 3), m(k "-title", 4), m(k "-hall", 2), m(k "-hall", 3), m(k "-hall", 4), m(k "-hall", 5), m(k "-hall", 6), m(k "-hall", 7)
    }
  }' "$work/results"
