# Sourced by the CPU benchmarks. threads PID prints "tid ticks name" for every thread of that process, its
# ticks the user and system time it has used so far (CLK_TCK a second); a name's spaces become underscores.
threads() {
    local stat line name rest
    for stat in /proc/"$1"/task/*/stat; do
        line="$(cat "$stat" 2>/dev/null)" || continue
        name="${line#*(}" name="${name%)*}" rest="${line##*) }"
        # After the name: state ppid pgrp session tty tpgid flags minflt cminflt majflt cmajflt utime stime.
        set -- $rest
        echo "$(basename "$(dirname "$stat")") $(( ${12} + ${13} )) ${name// /_}"
    done
}
