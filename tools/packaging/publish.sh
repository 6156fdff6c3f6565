#!/usr/bin/env bash
# The game as players get it: self-contained for one Linux runtime (linux-x64 unless told, or
# linux-arm64) and compiled ahead of time, the game and the .NET runtime together in one
# ReadyToRun image (composite: the runtime's generic code the game uses is compiled in too, so a
# start compiles almost nothing), with the content beside it. No debug symbols: the .pdb files are
# left out, and every native library the build brings (the runtime's, Skia's, SDL's) is stripped as
# a distribution strips its own (for linux-arm64 where aarch64-linux-gnu-strip is installed). It
# fails when a native library the game loads is missing for that runtime: such a build would start
# without its window or pictures.
# build-package.sh makes the release from it; the window bench (bench/window/run.sh) measures it.
# Usage: tools/packaging/publish.sh OUT [RID]
set -euo pipefail
cd "$(dirname "$0")/../.."
rid=${2:-linux-x64}
case "$rid" in
  linux-x64) strip=strip ;;
  linux-arm64) strip=aarch64-linux-gnu-strip ;;
  *) echo "publish: no build for the runtime $rid" >&2; exit 1 ;;
esac
rm -rf "$1"
out=$(mkdir -p "$1" && cd "$1" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet publish src/SeasonHouse.Desktop -c Release -r "$rid" --self-contained \
  -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:DebugType=none \
  --artifacts-path "$work/build" -o "$out" -v q -nologo

# Whatever ELF files the output holds, by their first four bytes rather than by a list of names.
if command -v "$strip" >/dev/null; then
  for file in "$out"/*; do
    [ -f "$file" ] && [ "$(head -c 4 "$file" | od -An -tx1 | tr -d ' ')" = 7f454c46 ] || continue
    case $file in
      *.so | *.so.*) "$strip" --remove-section=.comment --remove-section=.note --strip-unneeded "$file" ;;
      *) "$strip" --remove-section=.comment --remove-section=.note "$file" ;;
    esac
  done
else
  echo "publish: $strip is not installed; the $rid libraries keep their symbols" >&2
fi

# The content as the game reads it: notes for its developers stay in the source.
mkdir -p "$out/content"
tar -C content --exclude='*.md' -cf - . | tar -C "$out/content" -xf -
tools/packaging/check-natives.sh "$out" "$rid"
