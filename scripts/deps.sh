#!/usr/bin/env bash
# Installs the Debian packages the game and its tests need, or prints the command when we may not.
# Usage: scripts/deps.sh window|test
set -euo pipefail
need=(libgl1 libgl1-mesa-dri libglx-mesa0 libasound2 fonts-inter)
if [ "${1:-window}" = test ]; then
  need+=(xvfb xauth xdotool)
fi
missing=()
for p in "${need[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
[ ${#missing[@]} -eq 0 ] && exit 0
if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null; then
  echo "Installing ${missing[*]}" >&2
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}") >/dev/null
elif command -v apt-get >/dev/null; then
  echo "Missing system packages. Run: sudo apt-get install ${missing[*]}" >&2
  exit 1
fi
