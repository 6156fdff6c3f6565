#!/usr/bin/env bash
# The release for any Linux distribution on one machine: the program (publish.sh) with the content,
# the licences and the README, and share/ (the menu entry, the icons drawn by Icons, the metainfo
# and the manual page, made from --help by help2man) and install.sh, as a folder and a .tar.gz.
# Needs the .NET SDK, dpkg-dev, help2man, and fonts-noto-cjk with python3-fonttools for the
# Japanese fonts (tools/fonts/subset.py); linux-arm64 needs binutils-aarch64-linux-gnu to strip.
# Usage: tools/packaging/build-tarball.sh RID [OUT]      (RID linux-x64 or linux-arm64; OUT
# defaults to artifacts/package). Writes OUT/season-house-VERSION-RID/ and its .tar.gz.
set -euo pipefail
cd "$(dirname "$0")/../.."
here=tools/packaging
rid=$1
case $rid in
  linux-x64 | linux-arm64) ;;
  *) echo "build-tarball: $rid is not a Linux runtime (linux-x64, linux-arm64)" >&2; exit 2 ;;
esac
out=$(mkdir -p "${2:-artifacts/package}" && cd "${2:-artifacts/package}" && pwd)
. "$here/release-version.sh"

name=season-house-$version-$rid
release=$out/$name
"$here/publish.sh" "$release" "$rid"
# The Japanese fonts cut again from the string tables as they are now (needs fonts-noto-cjk and
# python3-fonttools), so that a release never ships a stale cut.
/usr/bin/python3 tools/fonts/subset.py --out "$release/content/fonts"
install -m 755 "$here/install.sh" "$release/install.sh"
share=$release/share
install -D -m 644 "$here/$id.desktop" "$share/applications/$id.desktop"
install -D -m 644 "$here/$id.metainfo.xml" "$share/metainfo/$id.metainfo.xml"
dotnet run --project "$here/Icons" -c Release -v q -- hicolor content/art/ui/icon.svg "$share/icons/hicolor"
# The manual page from the release's own --help where this machine runs it, else from the same
# program built for this machine (the help is the same on every machine).
program=$release/season-house
if [ "$rid" != "$(dotnet --info | sed -n 's/^ *RID: *//p' | head -1)" ]; then
  dotnet build src/SeasonHouse.Desktop -c Release -v q -nologo >/dev/null
  program=$PWD/src/SeasonHouse.Desktop/bin/Release/net10.0/season-house
fi
mkdir -p "$share/man/man6"
help2man --no-info --section 6 --manual "Games" --source "Season House $version" \
  --name "point-and-click room-escape game in a Japanese house" \
  --output "$share/man/man6/season-house.6" "$program"
# help2man knows no exit status section, and the page need not name itself.
sed -i -e 's/^\.SS "Exit status:"$/.SH "EXIT STATUS"/' -e '/^The manual page: season\\-house(6)\.$/d' "$share/man/man6/season-house.6"
# Files as NuGet unpacked them are rwxr--r--: only the program and install.sh are to be run.
chmod -R u=rwX,go=rX "$release"
find "$release" -type f -exec chmod 644 {} +
chmod 755 "$release/season-house" "$release/install.sh"
tar -C "$out" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$SOURCE_DATE_EPOCH" -czf "$out/$name.tar.gz" "$name"
echo "$out/$name.tar.gz"
