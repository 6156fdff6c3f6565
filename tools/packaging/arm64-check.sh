#!/usr/bin/env bash
# Plays the walkthrough headless with the linux-arm64 tarball's game on this x86-64 machine, under
# qemu-user (Debian's qemu-user-static): the arm64 C and C++ libraries (and OpenSSL, which the
# runtime looks for) are Debian's, fetched with apt into a folder of their own (its own package
# lists: the machine's apt and dpkg are left as they are) and given to qemu as the root it loads
# libraries from. The program is started through qemu-aarch64-static itself, so the kernel's
# binfmt_misc (which binfmt-support registers qemu with) is not needed.
# Usage: tools/packaging/arm64-check.sh RELEASE.tar.gz
set -euo pipefail
tarball=$(realpath "$1")
script=$(realpath "$(dirname "$0")/../../tests/SeasonHouse.Tests/house/walkthrough.script")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/lists/partial" "$work/cache/archives/partial" "$work/debs" "$work/root" "$work/game"
apt=(-qq -o APT::Architectures::=arm64 -o APT::Architecture=arm64 -o Dir::State::Lists="$work/lists"
  -o Dir::Cache="$work/cache" -o Dir::State::Status=/dev/null -o APT::Sandbox::User=root)
apt-get "${apt[@]}" update
(cd "$work/debs" && apt-get "${apt[@]}" download libc6:arm64 libgcc-s1:arm64 libstdc++6:arm64 libssl3:arm64)
for deb in "$work/debs"/*.deb; do dpkg-deb -x "$deb" "$work/root"; done

tar -C "$work/game" -xzf "$tarball"
game=$(echo "$work/game"/season-house-*/season-house)
file -b "$game" | grep -q 'ARM aarch64' || { echo "arm64-check: $game is not an arm64 program" >&2; exit 1; }
qemu=(qemu-aarch64-static -L "$work/root")
"${qemu[@]}" "$game" --version
start=$(date +%s.%N)
"${qemu[@]}" "$game" --headless --data-dir "$work/data" --script "$script"
end=$(date +%s.%N)
test -s "$work/data/save.json"
awk -v s="$start" -v e="$end" 'BEGIN { printf "arm64-check: the walkthrough played to its end under qemu-user in %.1f s, exit 0; the save is in its data folder\n", e - s }'
