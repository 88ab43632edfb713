#!/usr/bin/env bash
# Builds and runs every test project; the window tests start their own virtual display.
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet test TavikRide.slnx -c Release
