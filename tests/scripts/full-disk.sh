#!/usr/bin/env bash
# Run by hand as root: fills a 1 MiB tmpfs under the store, checks that nothing acknowledged is lost once
# space is freed, then remounts it read-only and checks that the progress still loads.
# Usage: tests/scripts/full-disk.sh
set -uo pipefail
cd "$(dirname "$0")/../.."
writer=tests/StoreCrashWriter/bin/Release/net10.0/SushiBelt.StoreCrashWriter.dll
[ -f "$writer" ] || { echo "Build first: dotnet build SushiBelt.slnx -c Release"; exit 1; }
mnt=$(mktemp -d)
mount -t tmpfs -o size=1m tmpfs "$mnt" || { echo "mount failed (needs root)"; exit 1; }
trap 'umount "$mnt"; rmdir "$mnt"' EXIT

# A store of a few pages and a filler over most of the rest: the writer's pages fill the disk part-way.
dotnet "$writer" purchases "$mnt" 10 >/dev/null
dd if=/dev/zero of="$mnt/filler" bs=4k count=150 2>/dev/null
# Writes then fail: the writer keeps them pending until the filler is removed, then saves them.
out=$(mktemp)
dotnet "$writer" fill "$mnt" 80 >"$out" 2>&1 &
pid=$!
for _ in $(seq 600); do grep -q "waiting for space" "$out" && break; sleep 0.1; done
echo "--- while full: $(head -1 "$out")"
rm -f "$mnt/filler"
wait "$pid"; echo "--- after freeing space (exit $?): $(tail -1 "$out")"
dotnet "$writer" check "$mnt" 2>&1 >/dev/null | sed 's/^/--- reopened: /'

mount -o remount,ro "$mnt"
dotnet "$writer" check "$mnt" 2>&1 >/dev/null | sed 's/^/--- read-only mount: /'
rm -f "$out"
