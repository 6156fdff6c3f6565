#!/usr/bin/env bash
# The release for Windows: the program for win-x64 (publish.sh: a GUI program with the game's icon
# and version information) with the content, the licences and the README in one folder, zipped.
# Unzipped anywhere, season-house.exe in it plays; nothing is installed. Needs the .NET SDK,
# dpkg-dev, zip, and fonts-noto-cjk with python3-fonttools for the Japanese fonts.
# Usage: tools/packaging/build-windows.sh [OUT]       (OUT defaults to artifacts/package)
# Writes OUT/season-house-VERSION-win-x64.zip.
set -euo pipefail
cd "$(dirname "$0")/../.."
here=tools/packaging
out=$(mkdir -p "${1:-artifacts/package}" && cd "${1:-artifacts/package}" && pwd)
. "$here/release-version.sh"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
name=season-house-$version-win-x64
"$here/publish.sh" "$work/$name" win-x64
/usr/bin/python3 tools/fonts/subset.py --out "$work/$name/content/fonts"
"$here/zip-folder.sh" "$work" "$name" "$out/$name.zip"
echo "$out/$name.zip"
