#!/usr/bin/env bash
# Peak resident memory with a window: the main menu and each shipped level, 3 s of frames each.
# Usage: bench/peak-rss.sh   (needs a display; builds Release first)
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Vantrel -c Release -v q -nologo >/dev/null
exe=(dotnet src/Vantrel/bin/Release/net10.0/vantrel.dll)
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

peak() { /usr/bin/time -f '%M' "${exe[@]}" --data-dir "$tmp/d" --mute "$@" --frames 180 2>&1 >/dev/null | tail -1; }

printf 'MainMenu: %d MB\n' $(($(peak --scene MainMenu) / 1024))
for f in assets/Levels/Level*.txt; do
    n=$(basename "$f" .txt); n=${n#Level}
    printf 'Level %s: %d MB\n' "$n" $(($(peak --level "$n") / 1024))
done
