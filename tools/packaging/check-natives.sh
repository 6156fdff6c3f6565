#!/usr/bin/env bash
# Fails, naming each one, when a native library the game loads is missing from a published folder
# or built for another machine than the runtime's: SDL3 (window, input, sound), Skia and HarfBuzz
# (pictures, text). A universal macOS library counts for either machine it holds.
# Usage: tools/packaging/check-natives.sh DIR RID
set -euo pipefail
dir=$1 rid=$2
case $rid in
  linux-*) libraries="libSDL3.so libSkiaSharp.so libHarfBuzzSharp.so" ;;
  win-*) libraries="SDL3.dll libSkiaSharp.dll libHarfBuzzSharp.dll" ;;
  osx-*) libraries="libSDL3.dylib libSkiaSharp.dylib libHarfBuzzSharp.dylib" ;;
esac
# How file(1) names each runtime's machine.
case $rid in
  linux-x64) machine="ELF 64-bit.*x86-64" ;;
  linux-arm64) machine="ELF 64-bit.*ARM aarch64" ;;
  win-x64) machine="PE32\+.*x86-64" ;;
  osx-x64) machine="Mach-O.*x86_64" ;;
  osx-arm64) machine="Mach-O.*arm64" ;;
  *) echo "check-natives: no check for the runtime $rid" >&2; exit 1 ;;
esac
missing=0
for lib in $libraries; do
  if [ ! -f "$dir/$lib" ]; then
    echo "check-natives: $rid: $lib is missing from $dir" >&2
    missing=1
  elif ! file -b "$dir/$lib" | tr '\n' ' ' | grep -Eq "$machine"; then
    echo "check-natives: $rid: $lib is not built for $rid ($(file -b "$dir/$lib" | head -1 | cut -d, -f1-2))" >&2
    missing=1
  fi
done
exit $missing
