#!/usr/bin/env bash
# Run by hand after a Release build: plays --headless --autoplay on one data folder, kills it with kill -9 at a
# random moment, starts it again on the same folder, N times. After each kill every purchase the run's game.log
# names ("Bought …", "Moved on to level …", written once stored) must be in the store: its count or level at least
# what the line says, unless the store has since moved on to a later level, which clears the level's stations.
# Usage: tests/scripts/kill-autoplay.sh [kills]   (default 25)
set -uo pipefail
cd "$(dirname "$0")/../.."
kills=${1:-25}
game=src/SushiBelt/bin/Release/net10.0/SushiBelt.dll
[ -f "$game" ] || { echo "Build first: dotnet build SushiBelt.slnx -c Release"; exit 1; }
command -v sqlite3 >/dev/null || { echo "needs the sqlite3 command"; exit 1; }
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

lost=0 purchases=0 unstarted=0
for ((i = 1; i <= kills; i++)); do
  dotnet "$game" --headless --autoplay --seconds 100000 --data-dir "$data" --seed "$i" >/dev/null 2>"$data/err.txt" &
  pid=$!
  sleep "$(awk -v r=$RANDOM 'BEGIN { printf "%.3f", 1 + r / 32767 * 5 }')"
  kill -9 "$pid" 2>/dev/null
  wait "$pid" 2>/dev/null
  cp "$data/game.log" "$data/run$i.log" 2>/dev/null || : >"$data/run$i.log"
  if ! grep -q '^Opening scene Main' "$data/run$i.log"; then
    unstarted=$((unstarted + 1))
    echo "kill $i: the game had not started: $(head -c 300 "$data/err.txt")"
    continue
  fi
  sqlite3 -readonly "$data/progress.db" "SELECT key || '=' || value FROM preferences" >"$data/store.txt"
  result=$(awk -F'=' -v run="$i" '
    FNR == NR { store[$1] = $2 + 0; next }
    FNR == 1 && !("Level" in store) { store["Level"] = 1 }
    function at_least(key, want, what) {
      if (store["Level"] > level || store[key] + 0 >= want) return
      printf "kill %d: %s was logged at level %d but the store has %s=%s at level %s\n", run, what, level, key, store[key], store["Level"]
      lost++
    }
    /^Publisher report: LevelStarted / { level = $0; sub(/.* /, "", level); level += 0 }
    /^Bought station [0-9]+ for / { n++; at_least("FisherCount", word(3), $0) }
    /^Bought fisher level / { n++; at_least("FisherLvl" (word(7) - 1), word(4), $0) }
    /^Bought cook level / { n++; at_least("CookLvl" (word(7) - 1), word(4), $0) }
    /^Bought boat level / { n++; level_free("BoatLvl", word(4), $0) }
    /^Bought land / { n++; at_least("BoughtLands", word(3), $0) }
    /^Bought chair / { n++; level_free("AvailableChairs", word(3), $0) }
    /^Bought (Profit|ConSpd) / { n++; split($0, name, " "); level_free(name[2], word(3), $0) }
    /^Moved on to level / { n++; if (store["Level"] + 0 < word(5)) { printf "kill %d: %s but the store has Level=%s\n", run, $0, store["Level"]; lost++ } }
    function word(k,   parts) { split($0, parts, " "); return parts[k] + 0 }
    function level_free(key, want, what) {
      if (store[key] + 0 >= want) return
      printf "kill %d: %s was logged but the store has %s=%s\n", run, what, key, store[key]
      lost++
    }
    END { printf "%d %d\n", n, lost }
  ' "$data/store.txt" "$data/run$i.log")
  echo "$result" | sed '$d'
  read -r n l <<<"$(echo "$result" | tail -1)"
  purchases=$((purchases + n))
  lost=$((lost + l))
done
echo "$kills kills: $purchases logged purchases checked, $lost lost, $unstarted runs that had not started; store: Level=$(sqlite3 -readonly "$data/progress.db" "SELECT value FROM preferences WHERE key='Level'") Money=$(sqlite3 -readonly "$data/progress.db" "SELECT value FROM preferences WHERE key='Money'")"
[ $((lost + unstarted)) -eq 0 ]
