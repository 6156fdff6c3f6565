#!/usr/bin/env bash
# The game as players get it: self-contained for one Linux runtime (linux-x64 unless told, or
# linux-arm64) and compiled ahead of time, the game and the .NET runtime together in one
# ReadyToRun image (composite: the runtime's generic code the game uses is compiled in too, so a
# start compiles almost nothing), with the content beside it. It fails when a native library the
# game loads is missing for that runtime: such a build would start without its window or pictures.
# build-package.sh makes the release from it; the window bench (bench/window/run.sh) measures it.
# Usage: tools/packaging/publish.sh OUT [RID]
set -euo pipefail
cd "$(dirname "$0")/../.."
rid=${2:-linux-x64}
rm -rf "$1"
out=$(mkdir -p "$1" && cd "$1" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet publish src/SeasonHouse.Desktop -c Release -r "$rid" --self-contained \
  -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true \
  --artifacts-path "$work/build" -o "$out" -v q -nologo
cp -r content "$out/content"
tools/packaging/check-natives.sh "$out" "$rid"
