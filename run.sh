#!/usr/bin/env bash
# Starts the game, installing the system libraries it needs on first use. Options go to the game.
set -euo pipefail
cd "$(dirname "$0")"

bash tools/setup.sh
dotnet run --project src/Desktop -c Release -- "$@"
