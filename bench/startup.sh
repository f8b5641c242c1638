#!/usr/bin/env bash
# Whole-process timings as a player meets them: the main menu and each shipped level to their
# first frame in a window, and verify-levels as a whole process (simulated ÷ wall seconds).
# Usage: bench/startup.sh [runs]   (needs a display; builds Release first)
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-5}"
dotnet build src/Vantrel -c Release -v q -nologo >/dev/null
exe=(dotnet src/Vantrel/bin/Release/net10.0/vantrel.dll)
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

# Median wall milliseconds of a command over $runs runs (one warm-up run first).
median_ms() {
    "$@" >/dev/null 2>&1 || true
    local times=()
    for ((i = 0; i < runs; i++)); do
        local s e
        s=$(date +%s%N)
        "$@" >/dev/null 2>&1 || true
        e=$(date +%s%N)
        times+=($(((e - s) / 1000000)))
    done
    printf '%s\n' "${times[@]}" | sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'
}

menu=$(median_ms "${exe[@]}" --data-dir "$tmp/d" --mute --scene MainMenu --screenshot "$tmp/m.png" --frames 1)
echo "MainMenu --screenshot --frames 1: ${menu} ms"
for f in assets/Levels/Level*.txt; do
    n=$(basename "$f" .txt); n=${n#Level}
    t=$(median_ms "${exe[@]}" --data-dir "$tmp/d" --mute --level "$n" --screenshot "$tmp/l.png" --frames 1)
    awk -v n="$n" -v t="$t" -v m="$menu" 'BEGIN {printf "--level %s --screenshot --frames 1: %d ms (%.2fx the menu)\n", n, t, t / m}'
done

s=$(date +%s%N)
out=$("${exe[@]}" verify-levels --data-dir "$tmp/d")
e=$(date +%s%N)
frames=$(echo "$out" | awk '/won in/ {s += $4} END {print s + 0}')
awk -v f="$frames" -v ms="$(((e - s) / 1000000))" \
    'BEGIN {printf "verify-levels: %d frames = %.1f s simulated in %.2f s wall: %.0fx real time\n", f, f / 60, ms / 1000, (f / 60) / (ms / 1000)}'
