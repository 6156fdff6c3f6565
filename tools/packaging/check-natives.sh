#!/usr/bin/env bash
# Fails, naming each one, when a native library the game loads is missing from a published
# folder or built for another machine than the runtime's: SDL3 (window, input, sound), Skia and
# HarfBuzz (pictures, text).
# Usage: tools/packaging/check-natives.sh DIR RID
set -euo pipefail
dir=$1 rid=$2
case "$rid" in
  linux-x64) machine="x86-64" ;;
  linux-arm64) machine="aarch64" ;;
  *) echo "check-natives: no check for the runtime $rid" >&2; exit 1 ;;
esac
missing=0
for lib in libSDL3.so libSkiaSharp.so libHarfBuzzSharp.so; do
  if [ ! -f "$dir/$lib" ]; then
    echo "check-natives: $rid: $lib is missing from $dir" >&2
    missing=1
  elif ! file -b "$dir/$lib" | grep -q "$machine"; then
    echo "check-natives: $rid: $lib is not built for $machine ($(file -b "$dir/$lib" | cut -d, -f1-2))" >&2
    missing=1
  fi
done
exit $missing
