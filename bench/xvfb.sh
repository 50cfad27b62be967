# Sourced by the window benchmarks. start_xvfb starts a private Xvfb and sets xvfb_pid and DISPLAY; the
# caller's EXIT trap ends it. Flags as in the desktop tests' XvfbServer: the server picks a free display
# number (-displayfd) and does not reset between the runs a benchmark makes (-noreset).
start_xvfb() {
    local number
    exec 3< <(Xvfb -displayfd 1 -noreset -screen 0 1920x1080x24 -nolisten tcp 2>/dev/null)
    xvfb_pid=$!
    read -r -t 20 number <&3 || { echo "Xvfb did not start" >&2; exit 1; }
    export DISPLAY=":$number"
}
