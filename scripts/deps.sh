#!/usr/bin/env bash
# Installs the Debian packages the game and its tests need, or prints the command when we may not.
# Usage: scripts/deps.sh window|test
# A need written "a|b" is met by either package (names differ between Debian releases).
set -euo pipefail
need=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 "libasound2t64|libasound2" fonts-inter)
if [ "${1:-window}" = test ]; then
  need+=(xvfb xauth xdotool)
fi
command -v dpkg-query >/dev/null || exit 0 # not Debian: the packages are the user's to provide
installed() { dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q "install ok installed"; }
missing=()
for n in "${need[@]}"; do
  met=
  for p in ${n//|/ }; do installed "$p" && met=1 && break; done
  [ -n "$met" ] || missing+=("$n")
done
[ ${#missing[@]} -eq 0 ] && exit 0
# Of each missing need, the first package this system knows.
pick() {
  local chosen=()
  for n in "${missing[@]}"; do
    local first=${n%%|*}
    for p in ${n//|/ }; do
      if apt-cache show "$p" >/dev/null 2>&1; then first=$p; break; fi
    done
    chosen+=("$first")
  done
  echo "${chosen[@]}"
}
if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null; then
  apt-get update -qq >/dev/null
  packages=$(pick)
  echo "Installing $packages" >&2
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $packages >/dev/null
else
  echo "Missing system packages. Run: sudo apt-get update && sudo apt-get install $(pick)" >&2
  exit 1
fi
