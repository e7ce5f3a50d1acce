#!/usr/bin/env bash
# Installs the system packages the game and its tests need: a virtual X server for headless
# machines, Mesa's software OpenGL, the Noto fonts that cover all sixteen languages, and a Redis server
# for the match server's multi-node tests.
set -euo pipefail

packages=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 fontconfig fonts-noto-core fonts-noto-cjk redis-server)

missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done

if [ ${#missing[@]} -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null; then
    echo "Installing: ${missing[*]}"
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -q >/dev/null
    apt-get install -y -q --no-install-recommends "${missing[@]}" >/dev/null
  else
    echo "Missing system packages: ${missing[*]}" >&2
    echo "Install them with: sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
fi

if ! command -v dotnet >/dev/null; then
  echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
  exit 1
fi
