#!/usr/bin/env bash
# CPU the game uses sitting at the main menu in a window for 8 s (cores busy = CPU seconds / wall seconds).
# Usage: bench/idle-cpu.sh   (needs a display; builds Release first)
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Vantrel -c Release -v q -nologo >/dev/null
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
dotnet src/Vantrel/bin/Release/net10.0/vantrel.dll --data-dir "$tmp/d" --mute --scene MainMenu >/dev/null 2>&1 &
pid=$!
sleep 3 # start-up and first paint are not idle
t0=$(awk '{print $14 + $15}' "/proc/$pid/stat")
sleep 8
t1=$(awk '{print $14 + $15}' "/proc/$pid/stat")
kill "$pid"
wait "$pid" 2>/dev/null || true
awk -v d="$((t1 - t0))" -v hz="$(getconf CLK_TCK)" 'BEGIN {printf "idle main menu: %.2f cores busy\n", d / hz / 8}'
