#!/usr/bin/env bash
# Every figure of the performance table in one run: a "before" build against the tree as it stands ("after"),
# both built in Release in folders of their own, measured in alternating rounds on private Xvfb displays, each
# figure beside its yardstick taken in the same run. Prints one table (min–median–max over the rounds) and
# keeps every sample in a file.
#
#   bench/figures.sh [--before COMMIT] [--after COMMIT] [--rows LIST] [--rounds N] [--soak-seconds S]
#                    [--cpu-seconds S] [--headless-frames N] [--samples FILE] [--own-benches] [--published]
#
# Rows (--rows takes a comma-separated list of these names; all of them by default):
#   idle      an idle match on Play (--seed 3), CPU of all the process's threads against a bare Raylib-cs
#             window at 60 frames a second, as bench/cpu.sh measures them
#   notice    the privacy notice (a first run's default scene), CPU of all threads against the same build's
#             idle match of the same round (measuring it measures the idle match too)
#   busiest   the bench's busiest moment as played (arrows pinned in the ragdolls) in the window: CPU a frame
#             of all threads, the tick, and bytes allocated a frame, after against before
#   memory    resident memory of windowed autoplay (--autoplay --seed 1), sampled once a second, the two
#             builds and an idle bare window at the same time, each on a display of its own; one run of
#             --soak-seconds (600 by default), whatever --rounds says
#   startup   process start to the first drawn frame against the bare window's, on the default scene and on
#             Play, with a warm sprite cache (each build its own, filled by a first round not counted), a
#             cold one (empty, the GL driver's compiled shaders kept) and as a first run (every cache empty,
#             the driver's shaders too)
#   headless  headless continuous play by the bot (--headless --autoplay, --headless-frames frames, 36000 by
#             default, start-up included), × real time
#
# --before defaults to main as it stood before the work on these figures began, where the table's first
# figures were taken. --after defaults to the working tree as it is, uncommitted changes and new files too.
# The before build is measured with the after tree's benchmarks (the same busiest moment for both) when they
# build against it, else with its own, and the run says so; --own-benches asks for its own.
# --published measures the folder players get (publish.sh: self-contained, compiled ahead) in every row but
# busiest, which drives the game from the bench's own build. --rounds sets the rounds of every row but memory (defaults: idle and notice 4, busiest 3, startup 15, headless 5).
# Samples go to --samples (default /tmp/bowstring-figures-DATE.tsv: row, round, series, value), the
# benchmarks' own output beside them (.log). A default run takes about half an hour, ten minutes of it the
# soak: `--rows startup --rounds 3` or `--rows memory --soak-seconds 60` give one row in a minute or two.
# Needs Xvfb and git. Sound goes to ALSA's null device, as on CI, unless BOWSTRING_REAL_SOUND=1.
set -euo pipefail
cd "$(dirname "$0")/.."
repo="$(pwd)"
source bench/xvfb.sh
source bench/threads.sh

before_commit=6b62e12
after_commit=""
rows=idle,notice,busiest,memory,startup,headless
rounds=""
soak_seconds=600
cpu_seconds=10
headless_frames=36000
samples="/tmp/bowstring-figures-$(date -u +%Y%m%d-%H%M%S).tsv"
own_benches=0
published=0

usage() { sed -n '2,/^set -euo/p' "$0" | sed '$d' | sed 's/^# \{0,1\}//'; }
fail() { echo "figures: $*" >&2; exit 2; }
number() { [[ "$2" =~ ^[1-9][0-9]*$ ]] || fail "$1 takes a whole number above 0, not '$2'"; }
while [ $# -gt 0 ]; do
    case "$1" in
        --before) before_commit="${2:?--before takes a commit}"; shift 2 ;;
        --after) after_commit="${2:?--after takes a commit}"; shift 2 ;;
        --rows) rows="${2:?--rows takes a list}"; shift 2 ;;
        --rounds) number "$1" "${2:-}"; rounds=$2; shift 2 ;;
        --soak-seconds) number "$1" "${2:-}"; soak_seconds=$2; shift 2 ;;
        --cpu-seconds) number "$1" "${2:-}"; cpu_seconds=$2; shift 2 ;;
        --headless-frames) number "$1" "${2:-}"; headless_frames=$2; shift 2 ;;
        --samples) samples="${2:?--samples takes a file}"; shift 2 ;;
        --own-benches) own_benches=1; shift ;;
        --published) published=1; shift ;;
        -h|--help) usage; exit 0 ;;
        *) fail "unknown option '$1' (--help lists them)" ;;
    esac
done
for row in ${rows//,/ }; do
    case "$row" in idle|notice|busiest|memory|startup|headless) ;; *) fail "unknown row '$row': idle, notice, busiest, memory, startup or headless" ;; esac
done
wants() { [[ ",$rows," == *",$1,"* ]]; }
git rev-parse --verify -q "$before_commit^{commit}" >/dev/null || fail "no commit '$before_commit'"
[ -z "$after_commit" ] || git rev-parse --verify -q "$after_commit^{commit}" >/dev/null || fail "no commit '$after_commit'"
: >"$samples" || fail "cannot write $samples"
log="${samples%.tsv}.log"
: >"$log"

work="$(mktemp -d -t bowstring-figures.XXXXXX)"
displays=() children=()
# Each step may fail (a process already gone) without stopping the rest, so no Xvfb is left running.
cleanup() {
    local pid
    for pid in "${children[@]}"; do kill -TERM "$pid" 2>/dev/null || true; done
    for pid in "${children[@]}"; do wait "$pid" 2>/dev/null || true; done
    for pid in "${displays[@]}"; do kill -TERM "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true; done
    rm -rf "$work"
}
trap cleanup EXIT
trap 'exit 130' INT
trap 'exit 143' TERM

if [ "${BOWSTRING_REAL_SOUND:-0}" != 1 ]; then
    printf 'pcm.!default { type null }\n' > "$work/alsa.conf"
    export ALSA_CONFIG_PATH="$work/alsa.conf"
fi
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

say() { echo "figures $(date -u +%H:%M:%S): $*" >&2; }
sample() { printf '%s\t%s\t%s\t%s\n' "$@" >>"$samples"; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (a == "nan" || b == "nan" || b == 0) print "nan"; else printf "%.4f\n", a / b }'; }

# Starts a private Xvfb; the new display is in $DISPLAY until the next one starts.
display_up() { start_xvfb; displays+=("$xvfb_pid"); }
display_down() { kill -TERM "${displays[-1]}" 2>/dev/null || true; wait "${displays[-1]}" 2>/dev/null || true; unset 'displays[-1]'; }

# Asks a process to quit as a player closing it would (SIGTERM), so it leaves its caches behind; kills it if it does not.
stop() {
    local pid=$1 i
    kill -TERM "$pid" 2>/dev/null || true
    for i in $(seq 100); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
    kill -KILL "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    forget "$pid"
}

forget() {
    local left=() other
    for other in "${children[@]}"; do [ "$other" = "$1" ] || left+=("$other"); done
    children=("${left[@]}")
}

# Runs a command to its end as a child the cleanup knows of: bash would hold an interrupt until a command in
# the foreground ended, but not a wait.
run() {
    local pid status=0
    "$@" &
    pid=$!
    children+=("$pid")
    wait "$pid" || status=$?
    forget "$pid"
    return "$status"
}

fresh_dir() { mktemp -d "$work/$1.XXXXXX"; }

# ---- builds ------------------------------------------------------------------------------------------------
say "before: $(git log -1 --format='%h %s' "$before_commit" | cut -c1-100)"
mkdir -p "$work/before" "$work/after"
git archive "$before_commit" | tar -x -C "$work/before"
if [ -n "$after_commit" ]; then
    say "after: $(git log -1 --format='%h %s' "$after_commit" | cut -c1-100)"
    git archive "$after_commit" | tar -x -C "$work/after"
else
    say "after: the working tree of $(git rev-parse --short HEAD) as it stands"
    git ls-files -z --cached --others --exclude-standard | tar --null -T - --ignore-failed-read -cf - 2>/dev/null | tar -x -C "$work/after"
fi

build() { (cd "$work/$1" && dotnet build -c Release bench/Bowstring.Bench -v quiet -nologo) >"$work/build-$1.log" 2>&1; }
benches_of_before="its own benchmarks"
if [ "$own_benches" = 0 ]; then
    rm -rf "$work/before/bench/Bowstring.Bench" "$work/before/bench/Bowstring.BareWindow"
    cp -r "$work/after/bench/Bowstring.Bench" "$work/after/bench/Bowstring.BareWindow" "$work/before/bench/"
    benches_of_before="the after tree's benchmarks"
fi
say "building both in Release"
build after & after_build=$! && children+=("$after_build")
build before & before_build=$! && children+=("$before_build")
wait "$after_build" || { cat "$work/build-after.log" >&2; fail "the after tree does not build"; }
if ! wait "$before_build"; then
    [ "$own_benches" = 0 ] || { cat "$work/build-before.log" >&2; fail "the before commit does not build"; }
    say "the after tree's benchmarks do not build against the before commit; measuring it with its own"
    rm -rf "$work/before/bench/Bowstring.Bench" "$work/before/bench/Bowstring.BareWindow"
    git archive "$before_commit" bench/Bowstring.Bench bench/Bowstring.BareWindow | tar -x -C "$work/before"
    benches_of_before="its own benchmarks (the after tree's do not build against it)"
    build before || { cat "$work/build-before.log" >&2; fail "the before commit does not build"; }
fi
say "the before build is measured with $benches_of_before"
out() { echo "$work/$1/bench/Bowstring.Bench/bin/Release/net10.0"; }
game() { echo "$(out "$1")/Bowstring.dll"; }
# The command that starts build $1's game: the bench's build through dotnet, or the players' folder.
play() { if [ "$published" = 1 ]; then echo "$work/$1/published/Bowstring"; else echo "dotnet $(game "$1")"; fi; }
if [ "$published" = 1 ]; then
    say "publishing both as players get them"
    publish() { (cd "$work/$1" && dotnet publish src/Bowstring -c Release -r linux-x64 --self-contained -o "$work/$1/published" -v quiet -nologo) >"$work/publish-$1.log" 2>&1; }
    publish after & after_publish=$! && children+=("$after_publish")
    publish before & before_publish=$! && children+=("$before_publish")
    wait "$after_publish" || { cat "$work/publish-after.log" >&2; fail "the after tree does not publish"; }
    wait "$before_publish" || { cat "$work/publish-before.log" >&2; fail "the before commit does not publish"; }
fi
bare="$(out after)/Bowstring.BareWindow.dll"
builds=(before after)
# Alternating rounds: the builds (and the yardstick) take turns going first.
in_turn() { if [ $(($1 % 2)) = 1 ]; then echo "${@:2}"; else echo "${@:2}" | tr ' ' '\n' | tac | tr '\n' ' '; fi; }

# ---- idle match and privacy notice ---------------------------------------------------------------------------
# The measuring functions leave their figure in $result rather than print it: a command substitution would
# run them in a subshell, whose processes the cleanup could not see.
result=""

# The cores the process used over $cpu_seconds after 4 s of start-up, all its threads together.
cpu_cores() {
    local pid start end
    "$@" >"$work/console.log" 2>&1 &
    pid=$!
    children+=("$pid")
    run sleep 4
    if ! kill -0 "$pid" 2>/dev/null; then cat "$work/console.log" >&2; fail "$* exited early"; fi
    threads "$pid" >"$work/threads-before"
    start=$(date +%s.%N)
    run sleep "$cpu_seconds"
    threads "$pid" >"$work/threads-after"
    end=$(date +%s.%N)
    stop "$pid"
    result=$(awk -v tck="$(getconf CLK_TCK)" -v wall="$(echo "$end - $start" | bc -l)" '
        NR == FNR { before[$1] = $2; next }
        { used += ($2 - before[$1]) / tck / wall }
        END { printf "%.4f\n", used }
    ' "$work/threads-before" "$work/threads-after")
}

cpu_case() {
    local data
    case "$1" in
        bare) cpu_cores dotnet "$bare" idle $((cpu_seconds + 10)) ;;
        *-idle|*-notice)
            local build=${1%-*}
            data="$(fresh_dir data)"
            if [ "${1#*-}" = idle ]; then
                cpu_cores env XDG_CACHE_HOME="$work/cache-$build" $(play "$build") --data-dir "$data" --scene Play --seed 3
            else
                cpu_cores env XDG_CACHE_HOME="$work/cache-$build" $(play "$build") --data-dir "$data" --seed 3
            fi
            rm -rf "$data" ;;
    esac
}

if wants idle || wants notice; then
    n=${rounds:-4}
    for round in $(seq "$n"); do
        say "idle match and privacy notice, round $round of $n"
        display_up
        declare -A cores=()
        for c in $(in_turn "$round" bare before-idle after-idle before-notice after-notice); do
            cpu_case "$c"
            cores[$c]=$result
        done
        display_down
        sample idle "$round" bare "${cores[bare]}"
        for b in "${builds[@]}"; do
            sample idle "$round" "$b" "${cores[$b-idle]}"
            sample idle "$round" "$b/bare" "$(ratio "${cores[$b-idle]}" "${cores[bare]}")"
            sample notice "$round" "$b" "${cores[$b-notice]}"
            sample notice "$round" "$b/idle" "$(ratio "${cores[$b-notice]}" "${cores[$b-idle]}")"
        done
        unset cores
    done
fi

# ---- busiest frame as played ---------------------------------------------------------------------------------
if wants busiest; then
    n=${rounds:-3}
    for round in $(seq "$n"); do
        say "busiest frame, round $round of $n"
        declare -A cpu=() tick=() bytes=()
        for b in $(in_turn "$round" before after); do
            display_up
            report="$work/busiest.txt"
            run env XDG_CACHE_HOME="$work/cache-$b" dotnet "$(out "$b")/Bowstring.Bench.dll" busiest >"$report" 2>&1 \
                || { cat "$report" >&2; fail "the $b build's busiest bench failed"; }
            display_down
            { echo "== busiest, round $round, $b"; cat "$report"; } >>"$log"
            read -r cpu[$b] bare_cpu < <(sed -n 's/.*CPU ms a frame.*: game \([0-9.]*\), bare window \([0-9.]*\).*/\1 \2/p' "$report") || true
            tick[$b]=$(sed -n 's/.*game medians ms: tick \([0-9.]*\),.*/\1/p' "$report")
            bytes[$b]=$(sed -n 's/.*allocated per frame: median \([0-9,]*\) B.*/\1/p' "$report" | tr -d ,)
            [ -n "${cpu[$b]}" ] && [ -n "${tick[$b]}" ] && [ -n "${bytes[$b]}" ] || { cat "$report" >&2; fail "cannot read the $b build's busiest figures"; }
            sample busiest-cpu "$round" "$b" "${cpu[$b]}"
            sample busiest-cpu "$round" "bare-$b" "$bare_cpu"
            sample busiest-tick "$round" "$b" "${tick[$b]}"
            sample busiest-bytes "$round" "$b" "${bytes[$b]}"
            sample busiest-stuck "$round" "$b" "$(sed -n 's/.*arrows in flight, \([0-9]*\) stuck.*/\1/p' "$report")"
        done
        for figure in cpu tick bytes; do
            declare -n of=$figure
            sample "busiest-$figure" "$round" after/before "$(ratio "${of[after]}" "${of[before]}")"
            unset -n of
        done
        unset cpu tick bytes
    done
fi

# ---- start-up to the first frame -----------------------------------------------------------------------------
# The milliseconds from starting ARGS with cache folder $1 to its "First frame drawn." line. The GL driver keeps
# its compiled shaders in that folder too, unless $shaders names another.
shaders=""
first_frame_ms() {
    local cache=$1 t0 t1 pid pipe
    shift
    t0=$(date +%s%N)
    coproc FIRST { XDG_CACHE_HOME="$cache" MESA_SHADER_CACHE_DIR="${shaders:-$cache/mesa_shader_cache}" exec "$@" 2>/dev/null; }
    pid=$FIRST_PID pipe=${FIRST[0]}
    children+=("$pid")
    if timeout 60 grep -q -m1 -F 'First frame drawn.' <&"$pipe"; then t1=$(date +%s%N); else t1=""; fi
    kill -TERM "$pid" 2>/dev/null || true
    timeout 15 cat <&"$pipe" >/dev/null || true
    stop "$pid"
    [ -n "$t1" ] || fail "$* never drew a frame"
    result=$(awk -v ns=$((t1 - t0)) 'BEGIN { printf "%.1f\n", ns / 1e6 }')
}

startup_case() {
    local build scene temper cache data
    if [ "$1" = bare ]; then first_frame_ms "$work/cache-bare" dotnet "$bare" startup; return; fi
    IFS=- read -r build scene temper <<<"$1"
    data="$(fresh_dir data)"
    # Cold: the game's caches empty, the driver's shaders kept (from the round that filled them); first: a first
    # run on the machine, the driver's shaders empty too.
    case $temper in
        warm) cache="$work/warm-$build" shaders="" ;;
        cold) cache="$(fresh_dir cold)" shaders="$work/shaders-$build" ;;
        first) cache="$(fresh_dir first)" shaders="" ;;
    esac
    if [ "$scene" = play ]; then
        first_frame_ms "$cache" $(play "$build") --verbose --data-dir "$data" --scene Play
    else
        first_frame_ms "$cache" $(play "$build") --verbose --data-dir "$data"
    fi
    rm -rf "$data"
    [ "$temper" = warm ] || rm -rf "$cache"
    shaders=""
}

if wants startup; then
    n=${rounds:-15}
    cases=(bare)
    for b in "${builds[@]}"; do cases+=("$b-default-warm" "$b-play-warm" "$b-default-cold" "$b-play-cold" "$b-default-first" "$b-play-first"); done
    display_up
    say "start-up: filling each build's sprite cache"
    for c in bare {before,after}-{default,play}-{warm,cold}; do startup_case "$c"; done
    for round in $(seq "$n"); do
        say "start-up, round $round of $n"
        declare -A ms=()
        for c in $(in_turn "$round" "${cases[@]}"); do startup_case "$c"; ms[$c]=$result; done
        sample startup "$round" bare "${ms[bare]}"
        for b in "${builds[@]}"; do
            for k in default-warm play-warm default-cold play-cold default-first play-first; do
                sample "startup-$k" "$round" "$b" "${ms[$b-$k]}"
                sample "startup-$k" "$round" "$b/bare" "$(ratio "${ms[$b-$k]}" "${ms[bare]}")"
            done
        done
        unset ms
    done
    display_down
fi

# ---- headless continuous play --------------------------------------------------------------------------------
if wants headless; then
    n=${rounds:-5}
    for round in $(seq "$n"); do
        say "headless play, round $round of $n"
        declare -A speed=()
        for b in $(in_turn "$round" before after); do
            data="$(fresh_dir data)"
            t0=$(date +%s%N)
            run env -u DISPLAY XDG_CACHE_HOME="$work/cache-$b" $(play "$b") --headless --autoplay --frames "$headless_frames" \
                --seed 1 --scene Play --data-dir "$data" >"$work/console.log" 2>&1 || { cat "$work/console.log" >&2; fail "the $b build's headless play failed"; }
            t1=$(date +%s%N)
            speed[$b]=$(awk -v frames="$headless_frames" -v ns=$((t1 - t0)) 'BEGIN { printf "%.2f\n", frames / 60 / (ns / 1e9) }')
            { echo "== headless, round $round, $b: $(grep -c '^Level Start Event' "$data/bowstring.log" 2>/dev/null || true) levels started"; } >>"$log"
            rm -rf "$data"
            sample headless "$round" "$b" "${speed[$b]}"
        done
        sample headless "$round" after/before "$(ratio "${speed[after]}" "${speed[before]}")"
        unset speed
    done
fi

# ---- resident memory through windowed autoplay ---------------------------------------------------------------
resident_mb() { awk '/^VmRSS:/ { printf "%.1f\n", $2 / 1024; found = 1 } END { if (!found) print "nan" }' "/proc/$1/status" 2>/dev/null || echo nan; }

if wants memory; then
    say "resident memory: $soak_seconds s of windowed autoplay, both builds and a bare window at once"
    declare -A soaking=()
    display_up
    dotnet "$bare" idle $((soak_seconds + 30)) >/dev/null 2>&1 &
    soaking[bare]=$!
    for b in "${builds[@]}"; do
        display_up
        XDG_CACHE_HOME="$work/cache-$b" $(play "$b") --autoplay --seed 1 --scene Play --data-dir "$(fresh_dir data)" >"$work/soak-$b.log" 2>&1 &
        soaking[$b]=$!
    done
    children+=("${soaking[@]}")
    for second in $(seq "$soak_seconds"); do
        run sleep 1
        for s in bare "${builds[@]}"; do sample memory "$second" "$s" "$(resident_mb "${soaking[$s]}")"; done
    done
    for s in bare "${builds[@]}"; do
        kill -0 "${soaking[$s]}" 2>/dev/null || say "the $s window ended before the soak did: its last samples are nan"
        stop "${soaking[$s]}"
    done
    for _ in 1 2 3; do display_down; done
fi

# ---- the table -----------------------------------------------------------------------------------------------
# spread ROW SERIES FORMAT: min–median–max of that series' samples, "—" when there are none.
spread() {
    awk -F'\t' -v row="$1" -v s="$2" '$1 == row && $3 == s && $4 != "nan" && $4 != "" { print $4 }' "$samples" | sort -g |
        awk -v f="$3" '{ v[NR] = $1 } END { if (!NR) { print "—"; exit } m = NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2; printf f "–" f "–" f "\n", v[1], m, v[NR] }'
}
# pick ROW SERIES min|median|max: one of those, "nan" when there are none.
pick() {
    awk -F'\t' -v row="$1" -v s="$2" '$1 == row && $3 == s && $4 != "nan" && $4 != "" { print $4 }' "$samples" | sort -g |
        awk -v w="$3" '{ v[NR] = $1 } END { if (!NR) { print "nan"; exit } if (w == "min") print v[1]; else if (w == "max") print v[NR]; else print NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'
}
# met VALUE le|ge GOAL
met() { awk -v v="$1" -v op="$2" -v g="$3" 'BEGIN { if (v == "nan") print "—"; else print ((op == "le" ? v + 0 <= g + 0 : v + 0 >= g + 0) ? "yes" : "no") }'; }
line() { local out="|" cell; for cell in "$@"; do out+=" $cell |"; done; echo "$out"; }
shown() { awk -v v="$1" 'BEGIN { if (v == "nan") print "—"; else printf "%.2f\n", v }'; }

{
    echo
    echo "before: $(git log -1 --format='%h %s' "$before_commit" | cut -c1-90) (measured with $benches_of_before)"
    if [ -n "$after_commit" ]; then echo "after: $(git log -1 --format='%h %s' "$after_commit" | cut -c1-90)"; else echo "after: the working tree of $(git rev-parse --short HEAD)"; fi
    echo "min–median–max over the rounds; a ratio is taken round by round, then spread"
    echo
    line row before after yardstick ratio goal met
    line --- --- --- --- --- --- ---
    if wants idle; then
        line "idle match, CPU of all threads" "$(spread idle before %.2f) cores" "$(spread idle after %.2f) cores" \
            "bare window $(spread idle bare %.2f) cores" "$(spread idle after/bare %.2f)× bare (before $(spread idle before/bare %.2f)×)" \
            "≤ 3× bare" "$(met "$(pick idle after/bare median)" le 3)"
    fi
    if wants notice; then
        line "privacy notice, CPU of all threads" "$(spread notice before %.2f) cores" "$(spread notice after %.2f) cores" \
            "the same build's idle match" "$(spread notice after/idle %.2f)× idle (before $(spread notice before/idle %.2f)×)" \
            "≤ idle match" "$(met "$(pick notice after/idle median)" le 1)"
    fi
    if wants busiest; then
        line "busiest frame as played, CPU a frame" "$(spread busiest-cpu before %.1f) ms" "$(spread busiest-cpu after %.1f) ms" \
            "before (bare window $(spread busiest-cpu bare-after %.2f) ms)" "$(spread busiest-cpu after/before %.2f)× before" \
            "≤ 0.6× before" "$(met "$(pick busiest-cpu after/before median)" le 0.6)"
        line "busiest frame as played, tick" "$(spread busiest-tick before %.2f) ms" "$(spread busiest-tick after %.2f) ms" \
            "before" "$(spread busiest-tick after/before %.2f)× before" "≤ 0.6× before" "$(met "$(pick busiest-tick after/before median)" le 0.6)"
        line "bytes allocated a frame, busiest as played" "$(spread busiest-bytes before %.0f) B" "$(spread busiest-bytes after %.0f) B" \
            "before" "$(spread busiest-bytes after/before %.3f)× before" "≤ 2 KB" "$(met "$(pick busiest-bytes after median)" le 2048)"
    fi
    if wants memory; then
        line "resident memory, $soak_seconds s windowed autoplay (max is the peak)" "$(spread memory before %.0f) MB" "$(spread memory after %.0f) MB" \
            "bare window $(spread memory bare %.0f) MB" "peak $(shown "$(ratio "$(pick memory after max)" "$(pick memory before max)")")× before, median $(shown "$(ratio "$(pick memory after median)" "$(pick memory before median)")")×" \
            "≤ 300 MB throughout" "$(met "$(pick memory after max)" le 300)"
    fi
    if wants startup; then
        for k in default-warm default-cold default-first play-warm play-cold play-first; do
            case $k in default-*) what="default scene" ;; *) what=Play ;; esac
            case $k in
                *-warm) temper="warm cache" goal=2 ;;
                *-cold) temper="cold cache (the driver's shaders kept)" goal=3 ;;
                *) temper="first run (the driver's shaders too)" goal=3 ;;
            esac
            line "start-up to first frame, $what, $temper" "$(spread "startup-$k" before %.0f) ms" "$(spread "startup-$k" after %.0f) ms" \
                "bare window $(spread startup bare %.0f) ms" "$(spread "startup-$k" after/bare %.2f)× bare (before $(spread "startup-$k" before/bare %.2f)×)" \
                "≤ ${goal}× bare" "$(met "$(pick "startup-$k" after/bare median)" le "$goal")"
        done
    fi
    if wants headless; then
        line "headless continuous play ($headless_frames frames)" "$(spread headless before %.0f)×" "$(spread headless after %.0f)×" \
            "real time" "$(spread headless after/before %.2f)× before" "≥ 500×" "$(met "$(pick headless after median)" ge 500)"
    fi
    if wants busiest; then
        echo
        echo "busiest: arrows stuck in the archers, mean of each run: before $(spread busiest-stuck before %.0f), after $(spread busiest-stuck after %.0f)"
    fi
    echo
    echo "samples: $samples (row, round, series, value); the benchmarks' output: $log"
} | tee -a "$log"
