#!/usr/bin/env bash
# The release for Debian and Ubuntu and any other x86-64 distribution: the tarball of
# build-tarball.sh linux-x64, and a Debian package made from its folder. Needs what
# build-tarball.sh needs; the only network it uses is NuGet's, for the runtime pack and the
# ReadyToRun compiler.
# Usage: tools/packaging/build-package.sh [OUT]        (OUT defaults to artifacts/package)
# Writes OUT/season-house-VERSION-linux-x64/, OUT/season-house-VERSION-linux-x64.tar.gz and
# OUT/season-house_VERSION_amd64.deb.
set -euo pipefail
cd "$(dirname "$0")/../.."
here=tools/packaging
out=$(mkdir -p "${1:-artifacts/package}" && cd "${1:-artifacts/package}" && pwd)
rid=linux-x64 arch=amd64
. "$here/release-version.sh"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

"$here/build-tarball.sh" "$rid" "$out" >/dev/null
release=$out/season-house-$version-$rid
share=$release/share
program=$(cd "$release" && ls -A | grep -vx 'share\|install.sh\|README.md\|LICENSE\|licenses')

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
# they use, and what is opened by name at run time, which no link shows: GL and the X11 libraries
# (the window library's) and OpenSSL (the runtime's SHA-256, which every save's checksum uses:
# without libssl the runtime aborts at the first save). Sound and the ads' links work without theirs.
elves=$(find "$lib" -type f -exec sh -c '[ "$(head -c 4 "$1" | od -An -tx1 | tr -d " ")" = 7f454c46 ]' _ {} \; -print | sort)
mkdir -p "$work/shlibs/debian"
printf 'Source: season-house\n\nPackage: season-house\nArchitecture: any\n' >"$work/shlibs/debian/control"
linked=$(cd "$work/shlibs" && dpkg-shlibdeps -O $(printf -- '-e%s ' $elves) 2>"$work/shlibdeps.log") || {
  cat "$work/shlibdeps.log" >&2
  exit 1
}
linked=${linked#shlibs:Depends=}
opened="libgl1, libgl1-mesa-dri, libglx-mesa0, libx11-6, libxext6, libxrandr2, libxi6, libxcursor1, libxfixes3, libudev1, libssl3 | libssl3t64"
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
echo "$release.tar.gz"
