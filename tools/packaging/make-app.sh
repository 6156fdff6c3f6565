#!/usr/bin/env bash
# Lays a published macOS program (publish.sh DIR osx-x64 or osx-arm64) out as an application
# bundle: the program and the runtime in Contents/MacOS, the content (where the game looks for it,
# GameContent) with the icon and the licences in Contents/Resources, and Contents/Info.plist
# (macos/Info.plist with the id and the version written in).
# Usage: tools/packaging/make-app.sh PUBLISHED ICNS ID VERSION APP
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
published=$1 icns=$2 id=$3 version=$4 app=$5
rm -rf "$app"
mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
for file in "$published"/*; do
  case $(basename "$file") in
    content | licenses | LICENSE | README.md) cp -R "$file" "$app/Contents/Resources/" ;;
    *) cp -R "$file" "$app/Contents/MacOS/" ;;
  esac
done
cp "$icns" "$app/Contents/Resources/season-house.icns"
sed -e "s/@ID@/$id/" -e "s/@VERSION@/$version/g" "$here/macos/Info.plist" >"$app/Contents/Info.plist"
# Files as NuGet unpacked them are rwxr--r--: only the program is to be run.
chmod -R u=rwX,go=rX "$app"
find "$app" -type f -exec chmod 644 {} +
chmod 755 "$app/Contents/MacOS/season-house"
