#!/usr/bin/env bash
# Builds once, then runs the tests in two stages: the inner loop (engine, platform, game and the
# balance tool) and the window tests of the executable, which share one virtual display the
# stage starts and stops. Both stages run side by side; name one ("inner" or "window") to run it
# alone, as while working on the game: the inner loop takes well under a minute.
set -euo pipefail
cd "$(dirname "$0")/.."

stages=("$@")
[ ${#stages[@]} -gt 0 ] || stages=(inner window)
for stage in "${stages[@]}"; do
  case "$stage" in inner|window) ;; *) echo "tools/test.sh: no stage \"$stage\" (inner, window)" >&2; exit 64 ;; esac
done

dotnet build TavikRide.slnx -c Release

run_stage() {
  local started=$SECONDS status=0
  dotnet test TavikRide.slnx -c Release --no-build -p:TestStage="$1" || status=$?
  echo "test stage $1: $((SECONDS - started)) s$([ $status -eq 0 ] || echo ", failed")"
  return $status
}

# One display for the whole stage: a server per test races its neighbours for display numbers
# and for its temporary folder under load. Xvfb picks a free number itself and says it when ready.
window_stage() {
  if ! command -v Xvfb > /dev/null; then
    # The window tests start their own displays if they can, else they are skipped (or fail in CI).
    run_stage window
    return
  fi
  local ready server status=0
  ready=$(mktemp)
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3> "$ready" 2> /dev/null &
  server=$!
  for _ in $(seq 100); do [ -s "$ready" ] && break; sleep 0.1; done
  if [ -s "$ready" ]; then
    TAVIKRIDE_TEST_DISPLAY=":$(tr -d '[:space:]' < "$ready")" run_stage window || status=$?
  else
    echo "tools/test.sh: the virtual display did not start" >&2
    status=1
  fi
  kill "$server" 2> /dev/null || true
  wait "$server" 2> /dev/null || true
  rm -f "$ready"
  return $status
}

pids=()
for stage in "${stages[@]}"; do
  if [ "$stage" = window ]; then window_stage & else run_stage "$stage" & fi
  pids+=($!)
done
status=0
for pid in "${pids[@]}"; do wait "$pid" || status=1; done
exit $status
