#!/usr/bin/env bash
# Sets up what is missing, builds the game and starts it. Extra arguments go to the game.
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/setup.sh
dotnet build src/Hollowmere.Desktop -c Release -v quiet -nologo
exec dotnet src/Hollowmere.Desktop/bin/Release/net10.0/Hollowmere.dll "$@"
