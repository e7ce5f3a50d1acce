#!/usr/bin/env bash
# Runs one match node. Options: --port N (5080), --bind ADDRESS (127.0.0.1), --redis HOST:PORT to share
# the queue, rooms and boards with other nodes; the rest as README's match server section lists them.
set -euo pipefail
cd "$(dirname "$0")/.."
server=src/Quorvel.MatchServer/bin/Release/net10.0/Quorvel.MatchServer
if [ ! -x "$server" ] || [ -n "$(find src/Quorvel.Match src/Quorvel.MatchServer -name '*.cs' -newer "$server" -print -quit)" ]; then
  dotnet build src/Quorvel.MatchServer -c Release -v quiet -nologo
fi
exec "$server" "$@"
