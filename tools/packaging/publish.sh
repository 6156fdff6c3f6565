#!/usr/bin/env bash
# The game as players get it, for one runtime: self-contained and compiled ahead of time, the game
# and the .NET runtime together in one ReadyToRun image (composite: the runtime's generic code the
# game uses is compiled in too, so a start compiles almost nothing), with the content, the licences
# and the README beside it. No debug symbols: the .pdb files are left out, and every ELF library
# the build brings (the runtime's, Skia's, SDL's) is stripped as a distribution
# strips its own; Windows and macOS files are left as their makers signed and built them. It fails,
# naming it, when a native library the game loads is missing for that runtime (check-natives.sh).
# On Windows the program is a GUI program (no console window beside the game) with the game's
# icon, drawn by tools/packaging/Icons, and its version information.
# The release builders (build-package.sh, build-tarball.sh, build-windows.sh, build-macos.sh) make
# the downloads from it; the window bench (bench/window/run.sh) measures it.
# Usage: tools/packaging/publish.sh OUT [RID]
#   RID: linux-x64 (the default), linux-arm64, win-x64, osx-x64 or osx-arm64
set -euo pipefail
cd "$(dirname "$0")/../.."
here=tools/packaging
rid=${2:-linux-x64}
case $rid in
  linux-x64 | linux-arm64 | win-x64 | osx-x64 | osx-arm64) ;;
  *) echo "publish: no release for the runtime $rid (linux-x64, linux-arm64, win-x64, osx-x64, osx-arm64)" >&2; exit 2 ;;
esac
rm -rf "$1"
out=$(mkdir -p "$1" && cd "$1" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
icon=()
if [ "$rid" = win-x64 ]; then
  dotnet run --project "$here/Icons" -c Release -v q -- ico content/art/ui/icon.svg "$work/season-house.ico"
  icon=("-p:ApplicationIcon=$work/season-house.ico")
fi
dotnet publish src/SeasonHouse.Desktop -c Release -r "$rid" --self-contained \
  -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:DebugType=none "${icon[@]}" \
  --artifacts-path "$work/build" -o "$out" -v q -nologo

# Whatever ELF files the output holds, by their first four bytes rather than by a list of names
# (for linux-arm64 where aarch64-linux-gnu-strip is installed).
strip=strip
[ "$rid" = linux-arm64 ] && strip=aarch64-linux-gnu-strip
case $rid in
  linux-*) command -v "$strip" >/dev/null || { echo "publish: $strip is not installed; the $rid libraries keep their symbols" >&2; strip=; } ;;
  *) strip= ;;
esac
for file in "$out"/*; do
  [ -n "$strip" ] && [ -f "$file" ] && [ "$(head -c 4 "$file" | od -An -tx1 | tr -d ' ')" = 7f454c46 ] || continue
  case $file in
    *.so | *.so.*) "$strip" --remove-section=.comment --remove-section=.note --strip-unneeded "$file" ;;
    *) "$strip" --remove-section=.comment --remove-section=.note "$file" ;;
  esac
done
"$here/check-natives.sh" "$out" "$rid"

# The content as the game reads it: notes for its developers stay in the source.
mkdir -p "$out/content"
tar -C content --exclude='*.md' -cf - . | tar -C "$out/content" -xf -

# The licences: the copyright file, and the third-party notices of the runtime and of Skia (with
# HarfBuzz, from the same project: kept once where it is the same file), from the packages built in.
nuget=$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')
deps=$out/season-house.deps.json
runtime=$(sed -n "s/.*\"runtimepack.Microsoft.NETCore.App.Runtime.$rid\": \"\(.*\)\".*/\1/p" "$deps")
native() { grep -o "\"$1\.NativeAssets\.[A-Za-z0-9]*/[0-9.]*\"" "$deps" | head -1 | tr -d '"' | tr '[:upper:]' '[:lower:]'; }
skia=$nuget/$(native SkiaSharp)
harfbuzz=$nuget/$(native HarfBuzzSharp)
mkdir -p "$out/licenses"
cp "$here/debian/copyright" "$out/licenses/copyright"
cp "$nuget/microsoft.netcore.app.runtime.$rid/$runtime/THIRD-PARTY-NOTICES.TXT" "$out/licenses/dotnet-THIRD-PARTY-NOTICES.TXT"
cp "$skia/THIRD-PARTY-NOTICES.txt" "$out/licenses/SkiaSharp-THIRD-PARTY-NOTICES.txt"
if ! cmp -s "$skia/THIRD-PARTY-NOTICES.txt" "$harfbuzz/THIRD-PARTY-NOTICES.txt"; then
  cp "$harfbuzz/THIRD-PARTY-NOTICES.txt" "$out/licenses/HarfBuzzSharp-THIRD-PARTY-NOTICES.txt"
fi
cp LICENSE README.md "$out/"
