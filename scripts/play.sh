#!/usr/bin/env bash
# Sets up and starts the game. Extra arguments go to the game (see README for the options).
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
dotnet build src/Quorvel.Desktop -c Release -v quiet -nologo
game=src/Quorvel.Desktop/bin/Release/net10.0/Quorvel
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  echo "No display found: running in a virtual X server (use --screenshot to see a frame)."
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$game" "$@"
fi
exec "$game" "$@"
