#!/usr/bin/env bash
# Installs the Debian package on this machine (as root), plays tools/packaging/installed.script with
# the installed season-house from an empty home, checks that the save lands in the XDG data folder,
# and removes the package again. Usage: tools/packaging/check-installed.sh PACKAGE.deb
set -euo pipefail
deb=$(realpath "$1")
script=$(realpath "$(dirname "$0")/installed.script")
home=$(mktemp -d)
trap 'apt-get purge -y -qq season-house >/dev/null 2>&1 || true; rm -rf "$home"' EXIT
apt-get install -y -qq --no-install-recommends "$deb" >/dev/null
command -v season-house
# No .NET on the PATH, no SDK variables: the package brings its own runtime.
cd "$home"
env -i HOME="$home" PATH=/usr/bin:/bin season-house --version
env -i HOME="$home" PATH=/usr/bin:/bin XDG_DATA_HOME="$home/data" XDG_CONFIG_HOME="$home/config" \
  XDG_STATE_HOME="$home/state" XDG_CACHE_HOME="$home/cache" season-house --headless --script "$script"
test -s "$home/data/season-house/save.json"
echo "installed season-house played $script; save in \$XDG_DATA_HOME/season-house/save.json"
