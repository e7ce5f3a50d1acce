#!/usr/bin/env bash
# Sets up and runs every test. Window and rendering tests run inside a virtual X server.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
dotnet build Quorvel.slnx -c Release -nologo -v quiet
xvfb-run -a -s "-screen 0 1280x720x24" \
  dotnet test Quorvel.slnx -c Release --no-build -nologo --logger "console;verbosity=minimal"
