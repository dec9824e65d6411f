#!/usr/bin/env bash
# Plays the headless playtest player over several seeds at once and prints the tables the playability work is
# judged by, in markdown.
#   tools/playtest-tables.sh bot      the normal bot, levels 1-12, seeds 1-6: game seconds per level and seed, medians
#   tools/playtest-tables.sh novice   the novice, levels 1-3, seeds 1-10: level 1 time, tries per level, the two counts
# SEEDS, LEVELS and JOBS (runs at once, default 3) override the defaults; KEEP=DIR keeps each run's output there.
set -euo pipefail

mode=${1:-}
case "$mode" in
  bot) levels=${LEVELS:-12}; seeds=${SEEDS:-"1 2 3 4 5 6"}; flag=(--bot) ;;
  novice) levels=${LEVELS:-3}; seeds=${SEEDS:-"1 2 3 4 5 6 7 8 9 10"}; flag=(--bot novice) ;;
  *) echo "usage: $0 bot|novice" >&2; exit 2 ;;
esac
jobs=${JOBS:-3}
root=$(cd "$(dirname "$0")/.." && pwd)
out=${KEEP:-$(mktemp -d)}
mkdir -p "$out"

dotnet build "$root/src/App" -c Release -v quiet -nologo >&2
app=$(find "$root/src/App/bin/Release" -name skyline-swing.dll | head -n 1)

export app out levels
export flags="${flag[*]}"
printf '%s\n' $seeds | xargs -P "$jobs" -I{} bash -c '
  data=$(mktemp -d)
  # shellcheck disable=SC2086
  dotnet "$app" --headless $flags --levels "$levels" --seed {} --ads off --data-dir "$data" > "$out/seed{}.log" 2>&1 || true
  rm -rf "$data"
  grep -E "^level [0-9]+: " "$out/seed{}.log" > "$out/seed{}.txt" || true'

# Each run's lines as "seed level result tries seconds".
for s in $seeds; do
  sed -E -n "s/^level ([0-9]+): (won|lost), tries ([0-9]+), ([0-9.]+) s.*/$s \1 \2 \3 \4/p" "$out/seed$s.txt"
done > "$out/all.txt"

awk -v mode="$mode" -v levels="$levels" -v seedlist="$seeds" '
  function median(list, n,   i, j, t) {
    for (i = 2; i <= n; i++) for (j = i; j > 1 && list[j - 1] > list[j]; j--) { t = list[j]; list[j] = list[j - 1]; list[j - 1] = t }
    if (n == 0) return "-"
    return n % 2 ? list[(n + 1) / 2] : (list[n / 2] + list[n / 2 + 1]) / 2
  }
  { result[$1, $2] = $3; tries[$1, $2] = $4; secs[$1, $2] = $5 }
  END {
    ns = split(seedlist, seed, " ")
    if (mode == "bot") {
      line = "| level |"; rule = "|---|"
      for (i = 1; i <= ns; i++) { line = line " seed " seed[i] " |"; rule = rule "---|" }
      print line " median |"; print rule "---|"
      all = 0
      for (l = 1; l <= levels; l++) {
        line = "| " l " |"; n = 0; delete won
        for (i = 1; i <= ns; i++) {
          s = seed[i]
          if (!((s, l) in result)) { line = line " - |"; continue }
          cell = secs[s, l]
          if (tries[s, l] > 1) cell = cell " (" tries[s, l] " tries)"
          if (result[s, l] == "lost") cell = "lost, " cell
          else { won[++n] = secs[s, l]; every[++all] = secs[s, l] }
          line = line " " cell " |"
        }
        print line " " median(won, n) " |"
      }
      print ""
      print "Overall median over every won level: " median(every, all) " game seconds (" all " levels won)."
    } else {
      print "| seed | level 1 s | tries 1 | tries 2 | tries 3 | level 1 within 120 s | levels 1-3 within three tries |"
      print "|---|---|---|---|---|---|---|"
      quick = 0; steady = 0
      for (i = 1; i <= ns; i++) {
        s = seed[i]
        first = (s, 1) in result ? secs[s, 1] (result[s, 1] == "lost" ? " (lost)" : "") : "-"
        fast = ((s, 1) in result) && result[s, 1] == "won" && secs[s, 1] + 0 <= 120
        ok = 1; cells = ""
        for (l = 1; l <= 3; l++) {
          if (!((s, l) in result)) { cells = cells " - |"; ok = 0; continue }
          cells = cells " " tries[s, l] (result[s, l] == "lost" ? " lost" : "") " |"
          if (result[s, l] != "won" || tries[s, l] > 3) ok = 0
        }
        quick += fast; steady += ok
        print "| " s " | " first " |" cells " " (fast ? "yes" : "no") " | " (ok ? "yes" : "no") " |"
      }
      print ""
      print "Level 1 won within 120 game seconds: " quick " of " ns " seeds (done when at least 8 of 10)."
      print "Levels 1-3 each won within three tries: " steady " of " ns " seeds (done when at least 8 of 10)."
    }
  }' "$out/all.txt"
