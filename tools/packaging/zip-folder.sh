#!/usr/bin/env bash
# Zips the folder NAME in DIR as one folder NAME in ZIP, files in name order, every date the
# release's ($SOURCE_DATE_EPOCH), each file with its mode (a macOS program must stay executable).
# Usage: tools/packaging/zip-folder.sh DIR NAME ZIP
set -euo pipefail
dir=$1 name=$2 zip=$3
find "$dir/$name" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +
rm -f "$zip"
(cd "$dir" && find "$name" -print | LC_ALL=C sort | zip -q -X -9 "$zip" -@)
