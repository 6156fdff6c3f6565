#!/usr/bin/env bash
# Where the game's memory is over the walkthrough in the window. Plays the walkthrough
# (tests/SeasonHouse.Tests/house/walkthrough.script, on a content copy without interstitial ads,
# as run.sh does) under one Xvfb, reads /proc/PID/smaps every half second and prints, for the
# sample with the most resident memory and for the last one, the resident MiB by kind of mapping:
# anonymous (the managed heap's regions, big native blocks such as textures held by the software
# GL driver), the native heap, the JIT's code, and the files mapped (libraries and assemblies).
# Beside it: the peak from /usr/bin/time -v, and the game's own figures (working set, managed
# heap committed, picture textures).
#
# Usage: bench/window/memory.sh [cold|warm]   (warm: plays once cold first to fill the cache)
#   SIZE="590 1050"   window size (default)
#   SOUND=1           plays with sound into ALSA's null device (no sound card needed): the
#                     music and sound effects are rendered and held as on a player's machine
#   GAME=FILE         the executable (default: this checkout's Release build)
set -euo pipefail
cd "$(dirname "$0")/../.."
mode=${1:-cold}
read -r W H <<<"${SIZE:-590 1050}"
dotnet build -c Release -v q src/SeasonHouse.Desktop >/dev/null
game=${GAME:-$PWD/src/SeasonHouse.Desktop/bin/Release/net10.0/season-house}
walk=$PWD/tests/SeasonHouse.Tests/house/walkthrough.script
work=$(mktemp -d)
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$work"' EXIT
display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1920x1200x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 1
export DISPLAY=$display

cp -r content "$work/content"
python3 - "$work/content/ads/house.json" <<'PY'
import sys
p = sys.argv[1]
s = open(p).read()
open(p, "w").write(s[:s.index('"interstitials"')] + '"interstitials": []\n}\n')
PY
home=$HOME
if [ -n "${SOUND:-}" ]; then
  home=$work/home; mkdir -p "$home"
  printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' >"$home/.asoundrc"
fi

data=$work/data
play() {
  mkdir -p "$data"; rm -f "$data/save.json" "$data/season-house.log"
  printf '{ "windowWidth": %d, "windowHeight": %d }\n' "$W" "$H" >"$data/settings.json"
  HOME=$home SEASON_HOUSE_CONTENT=$work/content SEASON_HOUSE_FRAME_STATS=$work/stats \
    /usr/bin/time -v -o "$work/time" "$game" --data-dir "$data" --script "$walk" >"$work/out" 2>&1 &
  local timer=$! pid=""
  for _ in $(seq 200); do pid=$(pgrep -P "$timer" || true); [ -n "$pid" ] && break; sleep 0.02; done
  python3 - "$pid" "$work/samples" <<'PY'
import collections, json, os, re, sys, time
def kind(name):
    if name == '': return 'anonymous (managed heap, big native blocks)'
    if name == '[heap]': return 'native heap (brk)'
    if 'doublemapper' in name: return "JIT's code"
    if name.startswith('['): return 'stacks and other'
    base = name.split('/')[-1]
    if 'LLVM' in base or 'dri' in base or 'gallium' in base: return 'GL driver (llvmpipe, LLVM)'
    if base.endswith('.dll'): return 'assemblies'
    if 'coreclr' in base or 'clrjit' in base: return '.NET runtime'
    if 'Skia' in base or 'HarfBuzz' in base: return 'Skia, HarfBuzz'
    return 'other files'
def read(pid):
    rss = collections.Counter(); cur = None
    for line in open(f'/proc/{pid}/smaps'):
        m = re.match(r'^[0-9a-f]+-[0-9a-f]+ \S+ \S+ \S+ \S+\s*(.*)$', line)
        if m: cur = kind(m.group(1).strip()); continue
        if line.startswith('Rss:'): rss[cur] += int(line.split()[1])
    return rss
pid, out = sys.argv[1], sys.argv[2]
best = last = None
while os.path.exists(f'/proc/{pid}'):
    try: rss = read(pid)
    except (OSError, ValueError): break
    last = rss
    if best is None or sum(rss.values()) > sum(best.values()): best = rss
    time.sleep(0.5)
json.dump({'peak': best, 'end': last}, open(out, 'w'))
PY
  wait "$timer" || true
}
if [ "$mode" = warm ]; then play; fi
play
python3 - "$work" <<'PY'
import json, sys
w = sys.argv[1]
s = json.load(open(w + '/samples'))
peak = int(open(w + '/time').read().split('Maximum resident set size (kbytes): ')[1].split()[0]) / 1024
stats = [l.split() for l in open(w + '/stats')]
print(f'peak resident (time -v) {peak:.1f} MiB; working set at the end {stats[-1][6]} MiB; '
      f'managed heap committed: most {max(float(x[7]) for x in stats):.1f} MiB; picture textures {stats[-1][8]} MiB')
print(f'{"resident MiB":44} {"at peak":>8} {"at end":>8}')
for k in sorted(s['peak'], key=lambda k: -s['peak'][k]):
    print(f'  {k:42} {s["peak"][k] / 1024:8.1f} {s["end"].get(k, 0) / 1024:8.1f}')
print(f'  {"total":42} {sum(s["peak"].values()) / 1024:8.1f} {sum(s["end"].values()) / 1024:8.1f}')
PY
