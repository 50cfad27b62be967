#!/usr/bin/env bash
# How much CPU the game burns while a match sits idle in Play: CPU seconds per wall second, the game's
# own threads apart from the GL driver's (llvmpipe) render threads, which draw in software on a machine
# without a GPU; then the same for a bare Raylib-cs window at 60 frames a second, on the same display, and
# the game's whole process against it (goal: 3× or less).
#
#   bench/cpu.sh [SECONDS] [-- APP OPTIONS...]    e.g. bench/cpu.sh 10 -- --scene Play --autoplay
#
# Without options the game starts on Play with --seed 3 (the ads come the same way every run); options
# given replace those, so `bench/cpu.sh 10 -- --seed 3` measures the default scene, the privacy notice
# of a first run.
#
# BOWSTRING_DLL=path/Bowstring.dll measures that build instead of building one. Needs Xvfb. Sound goes
# to ALSA's null device, as on CI, unless BOWSTRING_REAL_SOUND=1.
set -euo pipefail
cd "$(dirname "$0")/.."
source bench/xvfb.sh
source bench/threads.sh

seconds=10
if [ $# -gt 0 ] && [ "$1" != "--" ]; then seconds=$1; shift; fi
[ "${1:-}" = "--" ] && shift
if [ $# -eq 0 ]; then set -- --scene Play --seed 3; fi

work="$(mktemp -d -t bowstring-cpu.XXXXXX)"
xvfb_pid="" app_pid=""
# Each step may fail (a process already gone, a killed one's status) without stopping the rest: under
# set -e a failed last command of an && list would end the cleanup and leave the Xvfb running.
cleanup() {
    if [ -n "$app_pid" ]; then kill "$app_pid" 2>/dev/null || true; wait "$app_pid" 2>/dev/null || true; fi
    if [ -n "$xvfb_pid" ]; then kill -TERM "$xvfb_pid" 2>/dev/null || true; wait "$xvfb_pid" 2>/dev/null || true; fi
    rm -rf "$work"
}
trap cleanup EXIT

dll="${BOWSTRING_DLL:-}"
if [ -z "$dll" ]; then
    dotnet build -c Release src/Bowstring -o "$work/app" -v quiet -nologo >/dev/null
    dll="$work/app/Bowstring.dll"
fi
dotnet build -c Release bench/Bowstring.BareWindow -o "$work/bare" -v quiet -nologo >/dev/null

if [ "${BOWSTRING_REAL_SOUND:-0}" != 1 ]; then
    printf 'pcm.!default { type null }\n' > "$work/alsa.conf"
    export ALSA_CONFIG_PATH="$work/alsa.conf"
fi

start_xvfb

# Measures process $1 for $seconds after its start-up and prints its threads' use; the last line is the whole process.
measure() {
    local pid=$1 label=$2 start end
    # Start-up (JIT, textures, the first scene) is not what is measured.
    sleep 4
    kill -0 "$pid" 2>/dev/null || { echo "$label exited early:" >&2; cat "$work/console.log" >&2; exit 1; }
    threads "$pid" > "$work/before"
    start=$(date +%s.%N)
    sleep "$seconds"
    threads "$pid" > "$work/after"
    end=$(date +%s.%N)
    awk -v tck="$(getconf CLK_TCK)" -v wall="$(echo "$end - $start" | bc -l)" -v label="$label" '
        NR == FNR { before[$1] = $2; next }
        {
            used = ($2 - before[$1]) / tck / wall
            if ($3 ~ /^llvmpipe/) driver += used; else { own += used; if (used > 0.01) printf "  %-8s %-24s %.3f\n", $1, $3, used }
        }
        END { printf "%s: own threads %.3f cores, GL driver threads %.3f cores, whole process %.3f cores\n", label, own, driver, own + driver }
    ' "$work/before" "$work/after"
}

dotnet "$dll" --data-dir "$work/data" "$@" >"$work/console.log" 2>&1 &
app_pid=$!
game="$(measure "$app_pid" game)"
echo "$game"
kill "$app_pid" 2>/dev/null || true
wait "$app_pid" 2>/dev/null || true
app_pid=""

dotnet "$work/bare/Bowstring.BareWindow.dll" idle $((seconds + 10)) >"$work/console.log" 2>&1 &
app_pid=$!
bare="$(measure "$app_pid" "bare window")"
echo "$bare"
echo "$game" "$bare" | awk '{ for (i = 1; i <= NF; i++) if ($i == "process") total[++n] = $(i + 1) }
    END { printf "game against bare window, whole process: %.2f× (goal: 3× or less)\n", total[1] / total[2] }'
