#!/usr/bin/env bash
# Run by hand after a Release build: kills the game with kill -9 at random moments of headless runs and checks
# the store after each kill with the crash writer's check mode. Also kills the crash writer mid-purchase.
# Usage: tests/scripts/kill-trials.sh [trials]   (default 200)
set -uo pipefail
cd "$(dirname "$0")/../.."
trials=${1:-200}
game=src/SushiBelt/bin/Release/net10.0/SushiBelt.dll
writer=tests/StoreCrashWriter/bin/Release/net10.0/SushiBelt.StoreCrashWriter.dll
[ -f "$game" ] && [ -f "$writer" ] || { echo "Build first: dotnet build SushiBelt.slnx -c Release"; exit 1; }
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

lost=0 unreadable=0 split=0
dotnet "$writer" purchases "$data" 100 >/dev/null || { echo "could not seed the store"; exit 1; }
dotnet "$writer" check "$data" >"$data/before.txt"

kill_at_random() { # command... ; kills it after 0.1-1.6 s
  "$@" >/dev/null 2>&1 &
  local pid=$!
  sleep "$(awk -v r=$RANDOM 'BEGIN { printf "%.3f", 0.1 + r / 32767 * 1.5 }')"
  kill -9 "$pid" 2>/dev/null
  wait "$pid" 2>/dev/null
}

check() { # name of the run
  if ! dotnet "$writer" check "$data" >"$data/after.txt" 2>"$data/err.txt"; then
    if grep -q split "$data/err.txt"; then split=$((split + 1)); else unreadable=$((unreadable + 1)); fi
    echo "trial $1: $(cat "$data/err.txt")"
    return
  fi
  missing=$(comm -23 "$data/before.txt" "$data/after.txt" | wc -l)
  if [ "$missing" -gt 0 ]; then lost=$((lost + missing)); echo "trial $1: $missing keys lost"; fi
  cp "$data/after.txt" "$data/before.txt"
}

for ((i = 1; i <= trials; i++)); do
  if ((i % 2)); then
    kill_at_random dotnet "$game" --headless --seconds 100000 --data-dir "$data" --seed "$i"
  else
    kill_at_random dotnet "$writer" purchases "$data" 10000000
  fi
  check "$i"
done
echo "$trials kills: $lost lost, $unreadable unreadable, $split split purchases"
[ $((lost + unreadable + split)) -eq 0 ]
