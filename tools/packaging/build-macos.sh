#!/usr/bin/env bash
# The release for macOS: an application bundle for each kind of Mac (osx-arm64 for Apple silicon,
# osx-x64 for Intel; publish.sh, then make-app.sh) with the icon drawn by Icons, each zipped.
# The bundles are signed ad hoc only (the program as the .NET SDK signs it), not by a
# developer Apple knows: the README tells players how to open them.
# Needs the .NET SDK, dpkg-dev, zip, and fonts-noto-cjk with python3-fonttools.
# Usage: tools/packaging/build-macos.sh [OUT]         (OUT defaults to artifacts/package)
# Writes OUT/season-house-VERSION-osx-arm64.zip and OUT/season-house-VERSION-osx-x64.zip, each
# holding "Season House.app".
set -euo pipefail
cd "$(dirname "$0")/../.."
here=tools/packaging
out=$(mkdir -p "${1:-artifacts/package}" && cd "${1:-artifacts/package}" && pwd)
. "$here/release-version.sh"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet run --project "$here/Icons" -c Release -v q -- icns content/art/ui/icon.svg "$work/season-house.icns"
for rid in osx-arm64 osx-x64; do
  "$here/publish.sh" "$work/$rid" "$rid"
  /usr/bin/python3 tools/fonts/subset.py --out "$work/$rid/content/fonts"
  mkdir -p "$work/$rid-app"
  "$here/make-app.sh" "$work/$rid" "$work/season-house.icns" "$id" "$version" "$work/$rid-app/Season House.app"
  "$here/zip-folder.sh" "$work/$rid-app" "Season House.app" "$out/season-house-$version-$rid.zip"
  echo "$out/season-house-$version-$rid.zip"
done
