#!/usr/bin/env bash
# Installs the system packages the game and its tests need, where they are missing.
set -euo pipefail
packages=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libasound2 fontconfig fonts-dejavu-core fonts-noto-core)
missing=()
for p in "${packages[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  echo "Installing: ${missing[*]}"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq "${missing[@]}" >/dev/null
fi
if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET SDK 10 is needed (https://dot.net). Install it and run this again." >&2
  exit 1
fi
