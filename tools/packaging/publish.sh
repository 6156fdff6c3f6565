#!/usr/bin/env bash
# The game as players get it: self-contained and compiled ahead of time, the game and the .NET
# runtime together in one ReadyToRun image (composite: the runtime's generic code the game uses is
# compiled in too, so a start compiles almost nothing), with the content beside it. No debug
# symbols: the .pdb files are left out, and every native library the build brings (the runtime's,
# Skia's, the window library's) is stripped as a distribution strips its own.
# build-package.sh makes the release from it; the window bench (bench/window/run.sh) measures it.
# Usage: tools/packaging/publish.sh OUT
set -euo pipefail
cd "$(dirname "$0")/../.."
rid=linux-x64
rm -rf "$1"
out=$(mkdir -p "$1" && cd "$1" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet publish src/SeasonHouse.Desktop -c Release -r "$rid" --self-contained \
  -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:DebugType=none \
  --artifacts-path "$work/build" -o "$out" -v q -nologo

# Whatever ELF files the output holds, by their first four bytes rather than by a list of names.
for file in "$out"/*; do
  [ -f "$file" ] && [ "$(head -c 4 "$file" | od -An -tx1 | tr -d ' ')" = 7f454c46 ] || continue
  case $file in
    *.so | *.so.*) strip --remove-section=.comment --remove-section=.note --strip-unneeded "$file" ;;
    *) strip --remove-section=.comment --remove-section=.note "$file" ;;
  esac
done

# The content as the game reads it: notes for its developers stay in the source.
mkdir -p "$out/content"
tar -C content --exclude='*.md' -cf - . | tar -C "$out/content" -xf -
