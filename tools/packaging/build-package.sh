#!/usr/bin/env bash
# The release: a self-contained build for linux-x64 that plays with no .NET installed (publish.sh),
# as a folder, a .tar.gz of it for any distribution, and a Debian package. Needs the .NET SDK,
# dpkg-dev (dpkg-deb, dpkg-shlibdeps), help2man for the manual page, and fonts-noto-cjk with
# python3-fonttools for the Japanese fonts (tools/fonts/subset.py); the only network it uses is
# NuGet's, for the runtime pack and the ReadyToRun compiler.
# Usage: tools/packaging/build-package.sh [OUT]        (OUT defaults to artifacts/package)
# Writes OUT/season-house-VERSION-linux-x64/, OUT/season-house-VERSION-linux-x64.tar.gz and
# OUT/season-house_VERSION_amd64.deb.
set -euo pipefail
cd "$(dirname "$0")/../.."
here=tools/packaging
out=$(mkdir -p "${1:-artifacts/package}" && cd "${1:-artifacts/package}" && pwd)
rid=linux-x64 arch=amd64
id=$(sed -n 's/.*const string Name = "\(.*\)";/\1/p' src/SeasonHouse.Desktop/machine/AppId.cs)
version=$(dotnet msbuild src/SeasonHouse.Desktop -getProperty:Version)
newest=$(grep -m1 -o '<release version="[^"]*"' "$here/$id.metainfo.xml" | cut -d'"' -f2)
changed=$(dpkg-parsechangelog -l "$here/debian/changelog" -SVersion)
if [ "$newest" != "$version" ] || [ "$changed" != "$version" ]; then
  echo "build-package: the build's version is $version, the metainfo's newest release $newest, the changelog's $changed" >&2
  exit 1
fi
# Dates written into the package (the manual page's, the archives') are the release's.
export SOURCE_DATE_EPOCH=$(dpkg-parsechangelog -l "$here/debian/changelog" -STimestamp)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The release folder: the program, the runtime, the native libraries and the content; the licences,
# the README, the menu entry, icons, metainfo and manual page under share/, and install.sh.
name=season-house-$version-$rid
release=$out/$name
tools/packaging/publish.sh "$release"
program=$(cd "$release" && ls -A)
# The Japanese fonts cut again from the string tables as they are now (needs fonts-noto-cjk and
# python3-fonttools), so that the package never ships a stale cut.
/usr/bin/python3 tools/fonts/subset.py --out "$release/content/fonts"
nuget=$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')
runtime=$(sed -n "s/.*\"runtimepack.Microsoft.NETCore.App.Runtime.$rid\": \"\(.*\)\".*/\1/p" "$release/season-house.deps.json")
mkdir -p "$release/licenses"
cp "$here/debian/copyright" "$release/licenses/copyright"
cp "$nuget/microsoft.netcore.app.runtime.$rid/$runtime/THIRD-PARTY-NOTICES.TXT" "$release/licenses/dotnet-THIRD-PARTY-NOTICES.TXT"
# SkiaSharp and HarfBuzzSharp come from one project with one list of notices: it is kept once.
skia=$(ls -d "$nuget/skiasharp.nativeassets.linux"/* | sort -V | tail -1)
harfbuzz=$(ls -d "$nuget/harfbuzzsharp.nativeassets.linux"/* | sort -V | tail -1)
cp "$skia/THIRD-PARTY-NOTICES.txt" "$release/licenses/SkiaSharp-THIRD-PARTY-NOTICES.txt"
if ! cmp -s "$skia/THIRD-PARTY-NOTICES.txt" "$harfbuzz/THIRD-PARTY-NOTICES.txt"; then
  cp "$harfbuzz/THIRD-PARTY-NOTICES.txt" "$release/licenses/HarfBuzzSharp-THIRD-PARTY-NOTICES.txt"
fi
cp LICENSE README.md "$release/"
install -m 755 "$here/install.sh" "$release/install.sh"
share=$release/share
install -D -m 644 "$here/$id.desktop" "$share/applications/$id.desktop"
install -D -m 644 "$here/$id.metainfo.xml" "$share/metainfo/$id.metainfo.xml"
dotnet run --project "$here/IconPngs" -c Release -v q -- content/art/ui/icon.svg "$share/icons/hicolor"
mkdir -p "$share/man/man6"
help2man --no-info --section 6 --manual "Games" --source "Season House $version" \
  --name "point-and-click room-escape game in a Japanese house" \
  --output "$share/man/man6/season-house.6" "$release/season-house"
# help2man knows no exit status section, and the page need not name itself.
sed -i -e 's/^\.SS "Exit status:"$/.SH "EXIT STATUS"/' -e '/^The manual page: season\\-house(6)\.$/d' "$share/man/man6/season-house.6"
# Files as NuGet unpacked them are rwxr--r--: only the program and install.sh are to be run.
chmod -R u=rwX,go=rX "$release"
find "$release" -type f -exec chmod 644 {} +
chmod 755 "$release/season-house" "$release/install.sh"
tar -C "$out" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$SOURCE_DATE_EPOCH" -czf "$out/$name.tar.gz" "$name"

# The Debian package, laid out as Debian lays out games: the program under /usr/lib/games, the
# content under /usr/share/games (where the game looks for it, GameContent), the command in
# /usr/games, and one copy of each licence in the copyright file under /usr/share/doc.
root=$work/deb
lib=$root/usr/lib/games/season-house
data=$root/usr/share/games/season-house
doc=$root/usr/share/doc/season-house
mkdir -p "$lib" "$data" "$doc" "$root/usr/games" "$root/usr/share/man/man6" "$root/usr/share/lintian/overrides" "$root/DEBIAN"
for file in $program; do [ "$file" = content ] || cp -a "$release/$file" "$lib/"; done
tar -C "$release/content" --exclude=LICENSE --exclude='*-LICENSE' -cf - . | tar -C "$data" -xf -
ln -s ../lib/games/season-house/season-house "$root/usr/games/season-house"
cp -a "$share/applications" "$share/metainfo" "$share/icons" "$root/usr/share/"
gzip -9n -c "$share/man/man6/season-house.6" >"$root/usr/share/man/man6/season-house.6.gz"
install -m 644 "$here/debian/copyright" "$doc/copyright"
gzip -9n -c "$here/debian/changelog" >"$doc/changelog.gz"
for notices in "$release/licenses/"*NOTICES*; do gzip -9n -c "$notices" >"$doc/$(basename "$notices").gz"; done
install -m 644 "$here/debian/lintian-overrides" "$root/usr/share/lintian/overrides/season-house"
find "$root/usr" -type d -exec chmod 755 {} +
find "$root/usr/share" -type f -exec chmod 644 {} +

# Depends: what the ELF files are linked against, as dpkg-shlibdeps computes it from the symbols
# they use, and what the window library opens by name at run time (GL and the X11 libraries),
# which no link shows. Sound and the ads' links work without theirs.
elves=$(find "$lib" -type f -exec sh -c '[ "$(head -c 4 "$1" | od -An -tx1 | tr -d " ")" = 7f454c46 ]' _ {} \; -print | sort)
mkdir -p "$work/shlibs/debian"
printf 'Source: season-house\n\nPackage: season-house\nArchitecture: any\n' >"$work/shlibs/debian/control"
linked=$(cd "$work/shlibs" && dpkg-shlibdeps -O $(printf -- '-e%s ' $elves) 2>"$work/shlibdeps.log") || {
  cat "$work/shlibdeps.log" >&2
  exit 1
}
linked=${linked#shlibs:Depends=}
opened="libgl1, libgl1-mesa-dri, libglx-mesa0, libx11-6, libxext6, libxrandr2, libxi6, libxcursor1, libxfixes3, libudev1"
# The README and the tarball name the oldest systems the release runs on by the C library it needs.
glibc=$(echo "$linked" | sed -n 's/.*libc6 (>= \([0-9.]*\)).*/\1/p')
if ! grep -q "glibc $glibc" README.md; then
  echo "build-package: the binaries need glibc $glibc, which README.md does not name" >&2
  exit 1
fi
cat >"$root/DEBIAN/control" <<CONTROL
Package: season-house
Version: $version
Architecture: $arch
Maintainer: Season House developers <games@season-house.example>
Installed-Size: $(du -sk --exclude=DEBIAN "$root" | cut -f1)
Depends: $linked, $opened
Recommends: libasound2, xdg-utils
Section: games
Priority: optional
Homepage: https://season-house.example/
Description: point-and-click room-escape game in a Japanese house
 You stand in the hall of a Japanese house whose four rooms belong to the
 four seasons. Move between fixed views, pick items up, examine and use
 them, solve about twenty puzzles and leave through the front door.
 Progress is saved all the time.
CONTROL
(cd "$root" && find usr -type f -exec md5sum {} + | sort -k2) >"$root/DEBIAN/md5sums"
chmod 644 "$root/DEBIAN/control" "$root/DEBIAN/md5sums"
dpkg-deb --root-owner-group -Zxz --build "$root" "$out/season-house_${version}_$arch.deb" >/dev/null
echo "$out/season-house_${version}_$arch.deb"
echo "$out/$name.tar.gz"
