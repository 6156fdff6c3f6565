#!/usr/bin/env bash
# Installs the Debian package on this machine (as root), checks its menu entry and manual page, plays
# tools/packaging/installed.script with the installed season-house from an empty home, checks that
# the save lands in the XDG data folder, and removes the package again. The game is a command of
# /usr/games, as on a player's PATH, and finds its content in /usr/share/games/season-house.
# Where the machine allows a private mount namespace, the game runs with the .NET SDK's folder hidden.
# Usage: tools/packaging/check-installed.sh PACKAGE.deb
set -euo pipefail
deb=$(realpath "$1")
script=$(realpath "$(dirname "$0")/installed.script")
home=$(mktemp -d)
trap 'apt-get purge -y -qq season-house >/dev/null 2>&1 || true; rm -rf "$home"' EXIT
apt-get install -y -qq --no-install-recommends "$deb" >/dev/null

# The menu entry starts a command on the PATH and finds its icon.
export PATH=$PATH:/usr/games
entry=$(dpkg -L season-house | grep '^/usr/share/applications/.*\.desktop$')
id=$(basename "$entry" .desktop)
command -v "$(sed -n 's/^Exec=//p' "$entry")"
test -f "/usr/share/icons/hicolor/48x48/apps/$id.png"
test -f "/usr/share/icons/hicolor/scalable/apps/$id.svg"
test -f "/usr/share/metainfo/$id.metainfo.xml"
test -f /usr/share/man/man6/season-house.6.gz
test -d /usr/share/games/season-house/scenes

without_sdk=()
if [ -d /usr/share/dotnet ] && unshare -m true 2>/dev/null; then
  without_sdk=(unshare -m sh -c 'mount -t tmpfs none /usr/share/dotnet && exec "$0" "$@"')
  echo "playing with /usr/share/dotnet hidden"
fi
cd "$home"
"${without_sdk[@]}" env -i HOME="$home" PATH=/usr/bin:/bin:/usr/games season-house --version
"${without_sdk[@]}" env -i HOME="$home" PATH=/usr/bin:/bin:/usr/games XDG_DATA_HOME="$home/data" XDG_CONFIG_HOME="$home/config" \
  XDG_STATE_HOME="$home/state" XDG_CACHE_HOME="$home/cache" season-house --headless --script "$script"
test -s "$home/data/season-house/save.json"
echo "installed season-house played $script; save in \$XDG_DATA_HOME/season-house/save.json"
