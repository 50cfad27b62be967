#!/usr/bin/env bash
# Runs benchmarks that need a window ("startup", "busiest", or any other of the bench's names) on a private
# Xvfb, so a desktop in use is left alone and every run sees the same screen.
#
#   bench/window.sh startup busiest
set -euo pipefail
cd "$(dirname "$0")/.."

xvfb_pid=""
cleanup() { if [ -n "$xvfb_pid" ]; then kill -TERM "$xvfb_pid" 2>/dev/null || true; wait "$xvfb_pid" 2>/dev/null || true; fi; }
trap cleanup EXIT

dotnet build -c Release bench/Bowstring.Bench -v quiet -nologo >/dev/null
exec 3< <(Xvfb -displayfd 1 -noreset -screen 0 1920x1080x24 -nolisten tcp 2>/dev/null)
xvfb_pid=$!
read -r -t 20 display <&3 || { echo "Xvfb did not start" >&2; exit 1; }
DISPLAY=":$display" dotnet bench/Bowstring.Bench/bin/Release/net10.0/Bowstring.Bench.dll "$@"
