#!/usr/bin/env bash
# Installs what CatCards needs on a Debian machine when it is missing: the native libraries of the window,
# camera and video layers, Xvfb for headless window runs, then restores and builds the solution.
set -euo pipefail
cd "$(dirname "$0")/.."

packages=(libgtk-3-0 libvlc5 libvlc-dev vlc-plugin-base xvfb xauth fontconfig fonts-dejavu-core libgl1 libegl1)
missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  echo "Installing: ${missing[*]}"
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq "${missing[@]}" >/dev/null
fi

dotnet build CatCards.sln -c "${CONFIGURATION:-Release}" -nologo -v quiet -clp:ErrorsOnly
