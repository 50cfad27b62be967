#!/usr/bin/env bash
# Runs benchmarks that need a window ("startup", "busiest", or any other of the bench's names) on a private
# Xvfb, so a desktop in use is left alone and every run sees the same screen. For "startup" it publishes
# the players' folder first (publish.sh linux-x64), which that bench measures beside the build.
#
#   bench/window.sh startup busiest
set -euo pipefail
cd "$(dirname "$0")/.."
source bench/xvfb.sh

xvfb_pid=""
cleanup() { if [ -n "$xvfb_pid" ]; then kill -TERM "$xvfb_pid" 2>/dev/null || true; wait "$xvfb_pid" 2>/dev/null || true; fi; }
trap cleanup EXIT

dotnet build -c Release bench/Bowstring.Bench -v quiet -nologo >/dev/null
# Start-up is measured on the folder players get, too.
if [ $# -eq 0 ] || [[ " $* " == *" startup "* ]]; then
    ./publish.sh linux-x64 >/dev/null
    export BOWSTRING_PUBLISHED="$PWD/out/Bowstring-linux-x64/Bowstring"
fi
start_xvfb
dotnet bench/Bowstring.Bench/bin/Release/net10.0/Bowstring.Bench.dll "$@"
