#!/usr/bin/env bash
# Installs what CatCards needs on a Debian machine when it is missing: the native libraries of the window,
# camera and video layers, Xvfb for headless window runs, then restores and builds the solution. The build log
# shows only when the build fails, so that the app's own output stands alone. With --if-changed (run.sh) the
# build is skipped when no source or build file changed since the last successful build.
set -euo pipefail
cd "$(dirname "$0")/.."

packages=(libgtk-3-0 libvlc5 libvlc-dev vlc-plugin-base xvfb xauth fontconfig fonts-dejavu-core fonts-quicksand fonts-lxgw-wenkai libgl1 libegl1)
missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  echo "Installing: ${missing[*]}" >&2
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq "${missing[@]}" >/dev/null
fi

configuration="${CONFIGURATION:-Release}"
stamp="src/CatCards.App/bin/$configuration/.built"
if [ "${1:-}" = "--if-changed" ] && [ -f "$stamp" ] &&
   [ -z "$(find src tests CatCards.sln Directory.Build.props BannedSymbols.txt .editorconfig \( -name bin -o -name obj \) -prune \
          -o -type f -newer "$stamp" -print -quit)" ]; then
  exit 0
fi

log=$(mktemp)
trap 'rm -f "$log"' EXIT
if ! dotnet build CatCards.sln -c "$configuration" -nologo -v quiet -clp:ErrorsOnly >"$log" 2>&1; then
  cat "$log" >&2
  exit 1
fi
touch "$stamp"
