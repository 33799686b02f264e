#!/usr/bin/env bash
# Builds everything and runs every test, the windowed ones on a virtual display.
# Arguments go to "dotnet test", for example: ./test.sh --filter FirstRoad
set -euo pipefail
cd "$(dirname "$0")"

packages=(xvfb xauth xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libxcursor1 libxi6 libxinerama1 libxrandr2
  libfontconfig1 fonts-dejavu-core fonts-noto-cjk)

install_missing_packages() {
  command -v apt-get >/dev/null || return 0
  local missing=() sudo=()
  for package in "${packages[@]}"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed" ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

install_missing_packages
dotnet build -c Release

display=()
if command -v xvfb-run >/dev/null; then
  display=(xvfb-run --auto-servernum --server-args='-screen 0 1600x1000x24')
fi
# A whole run also checks that its journeys pictured every screen the game can open.
ledger=artifacts/shown-screens
if (($# == 0)); then rm -rf "$ledger"; fi
"${display[@]}" dotnet test -c Release --no-build "$@"
if (($# == 0)); then
  RODOZ_CHECK_SHOWN_SCREENS=1 dotnet test -c Release --no-build tests/ROdoz.Journeys --filter FullyQualifiedName~ScreenLedgerTests
fi
