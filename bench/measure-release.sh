#!/bin/sh
# Measures an unpacked Linux release against the bare window program, the two in turn in one run under one X
# server: peak memory (the largest resident set), wall time and CPU seconds (user + system, all threads).
#   bench/measure-release.sh GAME_FOLDER BARE_FOLDER
# Needs /usr/bin/time and, without a display, xvfb-run.
set -eu
game="$1/Longshot"
bare="$2/Longshot.BareWindow"
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"; fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One run: label, then the command; prints peak MiB, wall s, CPU s.
measure() {
    label="$1"; shift
    /usr/bin/time -v -o "$work/time" "$@" >"$work/out" 2>&1 || { echo "$label: failed"; cat "$work/out"; return 1; }
    awk -v label="$label" '
        /Maximum resident set size/ { rss = $NF / 1024 }
        /User time/ { cpu += $NF }
        /System time/ { cpu += $NF }
        /Elapsed \(wall clock\)/ { n = split($NF, p, ":"); wall = p[n] + (n > 1 ? p[n-1] * 60 : 0) }
        END { printf "%-44s %8.0f MiB %7.3f s wall %6.2f s CPU\n", label, rss, wall, cpu }' "$work/time"
}

measure "bare window, one frame" "$bare"
measure "main menu, one frame" "$game" --data-dir "$work/menu" --frames 1
measure "busiest mission started directly, one frame" "$game" --data-dir "$work/direct" --scene Game --contract 3 --mission 10 --frames 1
measure "busiest mission, 600 frames" "$game" --data-dir "$work/busy" --scene Game --contract 3 --mission 10 --frames 600
measure "headless, busiest mission, 600 frames" "$game" --data-dir "$work/headless" --headless --scene Game --contract 3 --mission 10 --frames 600
