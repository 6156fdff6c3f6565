#!/usr/bin/env bash
# Unpacks the release tarball into a folder whose path has a space, checks that it holds its menu
# entry, icons, metainfo, manual page, README and licences, adds it to an empty home's menu with
# install.sh --user, starts the game the entry names, and takes it out again with --uninstall.
# Usage: tools/packaging/check-tarball.sh RELEASE.tar.gz
set -euo pipefail
tarball=$(realpath "$1")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/my games" "$work/home"
tar -C "$work/my games" -xzf "$tarball"
folder=$(echo "$work/my games"/season-house-*)
for file in README.md LICENSE content/LICENSE licenses/copyright share/man/man6/season-house.6 \
    share/applications/*.desktop share/metainfo/*.metainfo.xml share/icons/hicolor/48x48/apps/*.png; do
  test -f "$folder"/$file || { echo "check-tarball: $file is missing" >&2; exit 1; }
done

data=$work/home/.local/share
HOME=$work/home XDG_DATA_HOME= "$folder/install.sh" --user
entry=$(echo "$data"/applications/*.desktop)
desktop-file-validate "$entry"
grep -qxF "Exec=\"$folder/season-house\"" "$entry"
test -f "$data/icons/hicolor/scalable/apps/$(basename "$entry" .desktop).svg"
"$(sed -n 's/^TryExec=//p' "$entry")" --version
HOME=$work/home XDG_DATA_HOME= "$folder/install.sh" --uninstall
left=$(find "$data" -type f)
if [ -n "$left" ]; then
  echo "check-tarball: install.sh --uninstall left $left" >&2
  exit 1
fi
echo "the tarball holds its menu entry and licences; install.sh --user and --uninstall work"
