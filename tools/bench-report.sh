#!/usr/bin/env bash
# Runs the benchmarks and the timing harnesses, then writes docs/bench/README.md and its plots.
# Usage: tools/bench-report.sh [sampling runs, default 3]. Takes several minutes; not part of CI.
set -euo pipefail
cd "$(dirname "$0")/.."

runs=${1:-3}
bash tools/setup.sh
dotnet build -c Release src/Desktop -v quiet -nologo
dotnet build -c Release bench/TavikRide.BareWindow -v quiet -nologo
dotnet build -c Release bench/TavikRide.Bench -v quiet -nologo

# The installable build, compiled ahead, beside a likewise published bare window.
published=$(mktemp -d)
dotnet publish src/Desktop -c Release -r linux-x64 --self-contained --artifacts-path "$published/obj-game" -o "$published/game" -v quiet -nologo
dotnet publish bench/TavikRide.BareWindow -c Release -r linux-x64 --self-contained --artifacts-path "$published/obj-bare" -o "$published/bare" -v quiet -nologo

# Notes when a window program first hands a drawn frame to the X server, for the start-up figures.
preload="$published/first_present.so"
cc -O2 -shared -fPIC -o "$preload" bench/FirstPresent/first_present.c -ldl

bench=bench/TavikRide.Bench/bin/Release/net10.0/TavikRide.Bench
game=$PWD/src/Desktop/bin/Release/net10.0/tavikride
bare=$PWD/bench/TavikRide.BareWindow/bin/Release/net10.0/bare-window
# Kept until the next run, so the report can be written again from them:
#   bench/TavikRide.Bench/bin/Release/net10.0/TavikRide.Bench report "$results" "$results/bdn" docs/bench
results=$PWD/bench/TavikRide.Bench/bin/report-results
rm -rf "$results"
mkdir -p "$results"
# One virtual display large enough for both window sizes.
display=(xvfb-run -a -s '-screen 0 1920x1080x24')

{
  echo "date (UTC):   $(date -u '+%Y-%m-%d %H:%M')"
  echo "commit:       $(git rev-parse --short HEAD)$(git diff --quiet || echo ' (with local changes)')"
  echo "cores:        $(nproc)"
  echo "cpu:          $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2- | sed 's/^ *//')"
  echo "memory:       $(free -g | awk '/^Mem:/ {print $2 " GiB"}')"
  echo "dotnet:       $(dotnet --version)"
  echo "load before:  $(cut -d' ' -f1-3 /proc/loadavg)"
} > "$results/machine.txt"

started=$(date +%s)
echo "bench-report: benchmark runner pass"
"$bench" --filter '*RideFrameBench*' '*MenuFrameBench*' '*MenusOpenFrameBench*' '*PhysicsStepBench*' '*LibraryStepBench*' '*EmptyFrameBench*' '*EmptyLoopBench*' '*PrefsWriteBench*' '*RunTableBench*' \
  --exporters json --artifacts "$results/bdn" > "$results/bdn.log"
# The runner reports a benchmark that failed to build or run as NA and still exits 0.
if grep -q -E 'Build Error|Exception|NA \|' "$results/bdn.log"; then
  grep -E 'error|Exception' "$results/bdn.log" | head -20 >&2
  echo "bench-report: a benchmark failed; see the lines above" >&2
  exit 1
fi

for ((i = 1; i <= runs; i++)); do
  run="$results/run$i"
  echo "bench-report: sampling run $i of $runs"
  "$bench" frames "$run"
  "$bench" prefs "$run"
  "$bench" prefs-variants "$run" > "$run/prefs-variants.txt"
  for size in "540 960" "1920 1080"; do
    "${display[@]}" "$bench" window "$run" $size 3000 > /dev/null 2>&1
    "${display[@]}" "$bench" window "$run" $size 1800 capped > /dev/null 2>&1
  done
  "${display[@]}" "$bench" start "$run" "$game" "$bare" 5 "$preload"
  "${display[@]}" "$bench" memory "$run" "$game" "$bare" 60 "$preload"
  "$bench" verify "$run" "$game" 5
  mkdir -p "$run/published"
  "${display[@]}" "$bench" start "$run/published" "$published/game/tavikride" "$published/bare/bare-window" 5 "$preload"
  "${display[@]}" "$bench" memory "$run/published" "$published/game/tavikride" "$published/bare/bare-window" 60 "$preload"
  "$bench" verify "$run/published" "$published/game/tavikride" 5
done

{
  echo "load after:   $(cut -d' ' -f1-3 /proc/loadavg)"
  echo "took:         $(( ($(date +%s) - started) / 60 )) min"
} >> "$results/machine.txt"
rm -rf "$published"
"$bench" report "$results" "$results/bdn" docs/bench
echo "bench-report: wrote docs/bench/README.md"
