#!/usr/bin/env bash
# The release: a self-contained build for linux-x64 that plays with no .NET installed (publish.sh),
# as a folder, a .tar.gz of it for any distribution, and a Debian package. Needs the .NET SDK, dpkg-deb, and
# fonts-noto-cjk with python3-fonttools for the Japanese fonts (tools/fonts/subset.py); the
# only network it uses is NuGet's, for the runtime pack and the ReadyToRun compiler.
# Usage: tools/packaging/build-package.sh [OUT]        (OUT defaults to artifacts/package)
# Writes OUT/season-house-VERSION-linux-x64/, OUT/season-house-VERSION-linux-x64.tar.gz and
# OUT/season-house_VERSION_amd64.deb.
set -euo pipefail
cd "$(dirname "$0")/../.."
here=tools/packaging
out=$(mkdir -p "${1:-artifacts/package}" && cd "${1:-artifacts/package}" && pwd)
rid=linux-x64 arch=amd64
id=$(sed -n 's/.*const string Name = "\(.*\)";/\1/p' src/SeasonHouse.Desktop/AppId.cs)
version=$(dotnet msbuild src/SeasonHouse.Desktop -getProperty:Version)
newest=$(grep -m1 -o '<release version="[^"]*"' "$here/$id.metainfo.xml" | cut -d'"' -f2)
if [ "$newest" != "$version" ]; then
  echo "build-package: the metainfo's newest release is $newest, the build's version is $version" >&2
  exit 1
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The release folder: the program, the runtime, the native libraries, the content and the licences.
name=season-house-$version-$rid
release=$out/$name
tools/packaging/publish.sh "$release"
# The Japanese fonts cut again from the string tables as they are now (needs fonts-noto-cjk and
# python3-fonttools), so that the package never ships a stale cut.
/usr/bin/python3 tools/fonts/subset.py --out "$release/content/fonts"
nuget=$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')
runtime=$(sed -n "s/.*\"runtimepack.Microsoft.NETCore.App.Runtime.$rid\": \"\(.*\)\".*/\1/p" "$release/season-house.deps.json")
mkdir -p "$release/licenses"
cp "$here/copyright" "$release/licenses/copyright"
cp "$nuget/microsoft.netcore.app.runtime.$rid/$runtime/LICENSE.TXT" "$release/licenses/dotnet-LICENSE.TXT"
cp "$nuget/microsoft.netcore.app.runtime.$rid/$runtime/THIRD-PARTY-NOTICES.TXT" "$release/licenses/dotnet-THIRD-PARTY-NOTICES.TXT"
for package in skiasharp harfbuzzsharp; do
  native=$(ls -d "$nuget/$package.nativeassets.linux"/* | sort -V | tail -1)
  label=$([ $package = skiasharp ] && echo SkiaSharp || echo HarfBuzzSharp)
  cp "$native/LICENSE.txt" "$release/licenses/$label-LICENSE.txt"
  cp "$native/THIRD-PARTY-NOTICES.txt" "$release/licenses/$label-THIRD-PARTY-NOTICES.txt"
done
# Files as NuGet unpacked them are rwxr--r--: only the two programs are to be run.
chmod -R u=rwX,go=rX "$release"
find "$release" -type f -exec chmod 644 {} +
chmod 755 "$release/season-house" "$release/createdump"
tar -C "$out" -czf "$out/$name.tar.gz" "$name"

# The Debian package: the release under /usr/lib/season-house, the command, the menu entry.
root=$work/deb
lib=$root/usr/lib/season-house
mkdir -p "$lib" "$root/usr/bin" "$root/usr/share/applications" "$root/usr/share/metainfo" "$root/usr/share/doc/season-house" "$root/DEBIAN"
cp -a "$release/." "$lib/"
ln -s ../lib/season-house/season-house "$root/usr/bin/season-house"
install -m 644 "$here/$id.desktop" "$root/usr/share/applications/$id.desktop"
install -m 644 "$here/$id.metainfo.xml" "$root/usr/share/metainfo/$id.metainfo.xml"
dotnet run --project "$here/IconPngs" -c Release -v q -- content/art/ui/icon.svg "$root/usr/share/icons/hicolor"
cp "$release/licenses/"* "$root/usr/share/doc/season-house/"
cp content/fonts/LICENSE "$root/usr/share/doc/season-house/DejaVu-LICENSE"
cp content/fonts/NotoCJK-LICENSE "$root/usr/share/doc/season-house/NotoCJK-LICENSE"
# What the window needs (README, "Play from source"); sound and the ads' links work without theirs.
cat >"$root/DEBIAN/control" <<CONTROL
Package: season-house
Version: $version
Architecture: $arch
Maintainer: Season House developers <games@season-house.example>
Installed-Size: $(du -sk --exclude=DEBIAN "$root" | cut -f1)
Depends: libc6, libgcc-s1, libstdc++6, libfontconfig1, libgl1, libgl1-mesa-dri, libglx-mesa0, libx11-6, libxext6, libxrandr2, libxi6, libxcursor1, libxfixes3, libudev1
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
dpkg-deb --root-owner-group -Zxz --build "$root" "$out/season-house_${version}_$arch.deb" >/dev/null
echo "$out/season-house_${version}_$arch.deb"
echo "$out/$name.tar.gz"
