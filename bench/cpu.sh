#!/usr/bin/env bash
# How much CPU the game burns while a match sits idle in Play: CPU seconds per wall second, the game's
# own threads apart from the GL driver's (llvmpipe) render threads, which draw in software on a machine
# without a GPU and say nothing about the game.
#
#   bench/cpu.sh [SECONDS] [-- APP OPTIONS...]    e.g. bench/cpu.sh 10 -- --autoplay
#
# BOWSTRING_DLL=path/Bowstring.dll measures that build instead of building one. Needs Xvfb. Sound goes
# to ALSA's null device, as on CI, unless BOWSTRING_REAL_SOUND=1.
set -euo pipefail
cd "$(dirname "$0")/.."

seconds=10
if [ $# -gt 0 ] && [ "$1" != "--" ]; then seconds=$1; shift; fi
[ "${1:-}" = "--" ] && shift

work="$(mktemp -d -t bowstring-cpu.XXXXXX)"
xvfb_pid="" app_pid=""
cleanup() {
    [ -n "$app_pid" ] && kill "$app_pid" 2>/dev/null && wait "$app_pid" 2>/dev/null
    [ -n "$xvfb_pid" ] && kill -TERM "$xvfb_pid" 2>/dev/null && wait "$xvfb_pid" 2>/dev/null
    rm -rf "$work"
}
trap cleanup EXIT

dll="${BOWSTRING_DLL:-}"
if [ -z "$dll" ]; then
    dotnet build -c Release src/Bowstring -o "$work/app" -v quiet -nologo >/dev/null
    dll="$work/app/Bowstring.dll"
fi

if [ "${BOWSTRING_REAL_SOUND:-0}" != 1 ]; then
    printf 'pcm.!default { type null }\n' > "$work/alsa.conf"
    export ALSA_CONFIG_PATH="$work/alsa.conf"
fi

exec 3< <(Xvfb -displayfd 1 -noreset -screen 0 1920x1080x24 -nolisten tcp 2>/dev/null)
xvfb_pid=$!
read -r -t 20 display <&3 || { echo "Xvfb did not start" >&2; exit 1; }

DISPLAY=":$display" dotnet "$dll" --data-dir "$work/data" "$@" >"$work/console.log" 2>&1 &
app_pid=$!
# Start-up (JIT, textures, the first scene) is not what is measured.
sleep 4
kill -0 "$app_pid" 2>/dev/null || { echo "The game exited early:" >&2; cat "$work/console.log" >&2; exit 1; }

# Prints "tid ticks name" for every thread of the game.
threads() {
    local stat line name rest
    for stat in /proc/"$app_pid"/task/*/stat; do
        line="$(cat "$stat" 2>/dev/null)" || continue
        name="${line#*(}" name="${name%)*}" rest="${line##*) }"
        # After the name: state ppid pgrp session tty tpgid flags minflt cminflt majflt cmajflt utime stime.
        set -- $rest
        echo "$(basename "$(dirname "$stat")") $(( ${12} + ${13} )) ${name// /_}"
    done
}

threads > "$work/before"
start=$(date +%s.%N)
sleep "$seconds"
threads > "$work/after"
end=$(date +%s.%N)

awk -v tck="$(getconf CLK_TCK)" -v wall="$(echo "$end - $start" | bc -l)" '
    NR == FNR { before[$1] = $2; next }
    {
        used = ($2 - before[$1]) / tck / wall
        if ($3 ~ /^llvmpipe/) driver += used; else { own += used; if (used > 0.01) printf "  %-8s %-24s %.3f\n", $1, $3, used }
    }
    END { printf "own threads: %.3f cores\nGL driver threads: %.3f cores\n", own, driver }
' "$work/before" "$work/after"
