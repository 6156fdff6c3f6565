#!/usr/bin/env bash
# The still screens with a sound device open, two builds side by side: a private PulseAudio server
# with a null sink (a device with a real clock) and, in interleaved rounds under one Xvfb with
# software OpenGL at 590 x 1050, the still hall (--view SAISYO: a new game's hall has no music, the
# device plays silence) and the still spring room (its music playing), each measured 15-35 s after
# the start, their pictures cached by a start before the rounds. Per run: CPU/s of the whole
# process, of its sound threads (SDL's audio and PulseAudio client threads, by name; a build whose
# loop feeds the sound does that work on the main thread), of the main thread, and passes per
# second (SEASON_HOUSE_FRAME_STATS); at the end the medians.
# Usage: bench/window/sound.sh NEW BASE [ROUNDS]   (each a game executable, e.g. a release of
#        tools/packaging/publish.sh; ROUNDS defaults to 5). Needs pulseaudio.
set -euo pipefail
declare -A exe=([new]=$1 [base]=$2)
rounds=${3:-5}
work=$(mktemp -d)
display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1920x1200x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
mkdir "$work/pulse"
HOME=$work/pulse XDG_RUNTIME_DIR=$work/pulse PULSE_RUNTIME_PATH=$work/pulse XDG_CONFIG_HOME=$work/pulse \
  pulseaudio --daemonize=no -n --exit-idle-time=-1 --use-pid-file=no --load=module-null-sink \
  "--load=module-native-protocol-unix auth-anonymous=1 socket=$work/pulse/native" >/dev/null 2>&1 &
pulse=$!
trap 'kill $xvfb $pulse 2>/dev/null || true; rm -rf "$work"' EXIT
sleep 1
export DISPLAY=$display PULSE_SERVER=unix:$work/pulse/native
printf 'wait 1\ntap AAAAZebo1\nwait 8\n' >"$work/spring.script"
# ticks PID [PATTERN]: utime + stime of the process, or of its threads whose name matches PATTERN
ticks() {
  if [ -z "${2:-}" ]; then awk '{print $14 + $15}' "/proc/$1/stat"; return; fi
  local t sum=0
  for t in /proc/$1/task/*; do
    if grep -Eq "$2" "$t/comm" 2>/dev/null; then sum=$((sum + $(awk '{print $14 + $15}' "$t/stat"))); fi
  done
  echo $sum
}
main() { awk '{print $14 + $15}' "/proc/$1/task/$1/stat"; }
folder() {
  local d; d=$(mktemp -d -p "$work")
  printf '{ "windowWidth": 590, "windowHeight": 1050, "controlsLineSeen": true }\n' >"$d/settings.json"
  echo "$d"
}
sound='^(SDLAudio|Pulse)'
# one KIND ARGS...: "CPU/s sound-CPU/s main-CPU/s passes/s" over 15-35 s after the start
one() {
  local k=$1; shift
  local d; d=$(folder)
  cp -r "$work/cache-$k" "$d/cache"
  SEASON_HOUSE_FRAME_STATS=$d/stats "${exe[$k]}" --data-dir "$d" "$@" >/dev/null 2>&1 &
  local pid=$!
  sleep 15
  local a s m t0 b s1 m1 t1
  a=$(ticks $pid) s=$(ticks $pid "$sound") m=$(main $pid) t0=$(date +%s.%N)
  sleep 20
  b=$(ticks $pid) s1=$(ticks $pid "$sound") m1=$(main $pid) t1=$(date +%s.%N)
  kill $pid; wait $pid 2>/dev/null || true
  awk -v a="$a" -v b="$b" -v s="$s" -v s1="$s1" -v m="$m" -v m1="$m1" -v x="$t0" -v y="$t1" \
    'BEGIN { printf "%.4f %.4f %.4f", (b - a) / 100 / (y - x), (s1 - s) / 100 / (y - x), (m1 - m) / 100 / (y - x) }'
  awk '$1 >= 15 && $1 <= 35.5 { if (!n++) { p0 = $2; s0 = $1 } p1 = $2; s1 = $1 }
    END { printf " %.1f\n", (s1 > s0 ? (p1 - p0) / (s1 - s0) : 0) }' "$d/stats"
}
for k in base new; do
  d=$(folder)
  "${exe[$k]}" --data-dir "$d" --view E1 --script "$work/spring.script" >/dev/null 2>&1 &
  p=$!; sleep 25; kill $p; wait $p 2>/dev/null || true
  mv "$d/cache" "$work/cache-$k"
done
for r in $(seq "$rounds"); do
  echo "round $r of $rounds" >&2
  for k in base new; do echo "$k-hall $(one $k --view SAISYO)"; done
  for k in base new; do echo "$k-room $(one $k --view E1 --script "$work/spring.script")"; done
done | tee "$work/results" >&2
echo
awk '
  { k = $1; n[k]++; for (i = 2; i <= NF; i++) v[k, i, n[k]] = $i }
  function m(k, i,   c, j, l, t, a) {
    c = n[k]; for (j = 1; j <= c; j++) a[j] = v[k, i, j] + 0
    for (j = 1; j <= c; j++) for (l = j + 1; l <= c; l++) if (a[l] < a[j]) { t = a[j]; a[j] = a[l]; a[l] = t }
    return c % 2 ? a[(c + 1) / 2] : (a[c / 2] + a[c / 2 + 1]) / 2
  }
  END {
    printf "medians of %d rounds, 15-35 s after the start: CPU/s of the process, its sound threads, its main thread; passes/s\n", n["new-hall"]
    split("base new", ks, " ")
    for (j = 1; j <= 2; j++) {
      k = ks[j]
      printf "%-5s still hall: %.4f %.4f %.4f %.1f   spring room with music: %.4f %.4f %.4f %.1f\n", k, \
        m(k "-hall", 2), m(k "-hall", 3), m(k "-hall", 4), m(k "-hall", 5), m(k "-room", 2), m(k "-room", 3), m(k "-room", 4), m(k "-room", 5)
    }
  }' "$work/results"
