#!/usr/bin/env bash
# Rides every player model headless over seeds 1-20 for ten minutes of game time each, in
# parallel processes, then writes docs/balance/README.md with its charts. Not part of CI.
# Usage: tools/balance.sh [seeds, default 20] [seconds of game time, default 600]
set -euo pipefail
cd "$(dirname "$0")/.."

seeds=${1:-20}
seconds=${2:-600}
models=(human planning idle random)
dotnet build -c Release tools/TavikRide.Balance -v quiet -nologo
tool=$PWD/tools/TavikRide.Balance/bin/Release/net10.0/TavikRide.Balance
results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT
{
  echo "date (UTC):   $(date -u '+%Y-%m-%d %H:%M')"
  echo "commit:       $(git rev-parse --short HEAD)$(git diff --quiet || echo ' (with local changes)')"
  echo "cores:        $(nproc), load before $(cut -d' ' -f1-3 /proc/loadavg)"
} > "$results/machine.txt"

# Half the cores: others may be building on the same machine.
jobs=$(( $(nproc) / 2 > 0 ? $(nproc) / 2 : 1 ))
started=$(date +%s)
ride() { # model seed: in a home of its own, so no two rides share a folder
  home="$results/home-$1-$2"
  mkdir -p "$home"
  HOME="$home" XDG_DATA_HOME="$home/data" XDG_STATE_HOME="$home/state" "$tool" ride "$1" "$2" "$seconds" "$results/$1-$2.json" > "$home/out.txt" 2>&1 \
    || { echo "balance: $1 on seed $2 failed:" >&2; tail -5 "$home/out.txt" >&2; }
}
export -f ride
export tool results seconds
for model in "${models[@]}"; do
  for seed in $(seq 1 "$seeds"); do echo "$model $seed"; done
done | xargs -P "$jobs" -L 1 bash -c 'ride $0 $1'
echo "rides took $(( $(date +%s) - started )) s on $jobs processes" >> "$results/machine.txt"
"$tool" report "$results" docs/balance
echo "balance: wrote docs/balance/README.md"
