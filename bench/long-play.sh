#!/usr/bin/env bash
# The game's own working set over a long run: the shipped program (release profile) in its window under a virtual
# display of its own, on a fresh data folder, either played (bench/LongPlay: the window tests' pointer roads play a
# new player's road, the title, the welcome story, then level after level opened from the map's play button and won
# by dragged swaps, with the windows that come after each win and the builds the stars pay for with their scenes and
# dialogue) or left idle on a new player's map (pressed past the title, the welcome lines and the Level button's
# tutorial as bench/idle-map.sh does, then left alone). Every few seconds it samples the program's resident memory
# and its anonymous part (/proc/PID/status, /proc/PID/smaps_rollup) and, where dotnet-counters is installed, the
# collector's heap after the last collection and its committed memory; it prints the curve (the first sample, one
# every 5 minutes, the last) with the level reached and the load average, and the growth over the run's later half.
#
#   bench/long-play.sh play|idle [minutes] [seconds between samples]     # defaults: 60 minutes, 5 s
#
#   LONG_PLAY_OUT=DIR      keeps the samples (samples.tsv), the program's log and the dumps in DIR
#   LONG_PLAY_DUMPS="10 50" with LONG_PLAY_OUT, a dotnet-gcdump of the program at each of those minutes
#   LP_NUM_THREADS=N       the software renderer's threads (2 by default here, as on a shared machine)
#
# Needs Xvfb, xdotool and python3; dotnet-counters and dotnet-gcdump (dotnet tools, ~/.dotnet/tools) for the heap's
# figures and the dumps. The machine's other work shows in the load average beside each figure.
set -euo pipefail
cd "$(dirname "$0")/.."

mode=${1:-}
minutes=${2:-60}
interval=${3:-5}
bench=long-play
case "$mode" in play | idle) ;; *)
  echo "usage: bench/long-play.sh play|idle [minutes] [seconds between samples]" >&2
  exit 2
  ;;
esac
export PATH="$PATH:$HOME/.dotnet/tools"
export LP_NUM_THREADS=${LP_NUM_THREADS:-2}
# shellcheck source=bench/program-run.sh
source bench/program-run.sh
out=${LONG_PLAY_OUT:-}
[ -n "$out" ] && mkdir -p "$out"

echo "long-play: building (Release)"
dotnet build -c Release src/Game.Desktop -v q -nologo >/dev/null || fail "the program does not build"
game=src/Game.Desktop/bin/Release/net10.0/Game.Desktop.dll
if [ "$mode" = play ]; then
  dotnet build -c Release bench/LongPlay -v q -nologo >/dev/null || fail "the long play does not build"
fi

start_display
if [ "$mode" = play ]; then
  mkdir -p "$work/pictures"
  start dotnet bench/LongPlay/bin/Release/net10.0/LongPlay.dll "$work/data" "$work/pictures"
  wait_line "[CoverPanel] Start shown." 180
else
  to_the_map
  past_the_welcome
fi
pid=$group

counters=""
if command -v dotnet-counters >/dev/null; then
  counters="$work/counters.csv"
  dotnet-counters collect -p "$pid" --refresh-interval "$interval" --format csv -o "$counters" \
    --counters 'System.Runtime[dotnet.gc.last_collection.heap.size,dotnet.gc.last_collection.memory.committed_size]' \
    >/dev/null 2>&1 &
fi

# One sample: seconds since the start, resident and anonymous kB, the last level won, the load average.
sample_line() {
  local rss anon level
  rss=$(awk '/^VmRSS:/ { print $2 }' "/proc/$pid/status" 2>/dev/null) || return 1
  anon=$(awk '/^Anonymous:/ { print $2 }' "/proc/$pid/smaps_rollup" 2>/dev/null) || return 1
  level=$(grep -o '\[LongPlay\] Level [0-9]* won' "$work/log" | tail -n 1 | awk '{ print $3 }') || true
  printf '%s\t%s\t%s\t%s\t%s\t%s\n' "$1" "$(date +%s)" "$rss" "$anon" "${level:--}" "$(load)"
}

dumps=" ${LONG_PLAY_DUMPS:-} "
samples="$work/samples.tsv"
: >"$samples"
begin=$SECONDS
ended=""
echo "long-play: $mode for $minutes minutes, a sample every $interval s (load average $(load))"
while [ $((SECONDS - begin)) -le $((minutes * 60)) ]; do
  elapsed=$((SECONDS - begin))
  if ! kill -0 "$pid" 2>/dev/null || ! sample_line "$elapsed" >>"$samples"; then
    ended="the program ended after $elapsed s"
    break
  fi
  minute=$((elapsed / 60))
  if [ -n "$out" ] && [[ "$dumps" == *" $minute "* ]]; then
    dumps=${dumps/ $minute / }
    dotnet-gcdump collect -p "$pid" -o "$out/$mode-$minute-min.gcdump" >/dev/null 2>&1 || echo "long-play: the dump at minute $minute failed" >&2
  fi
  sleep "$interval"
done

# The collector's figures by sample: the last counters' row at or before each sample's time, in MB.
python3 - "$samples" "${counters:-}" "$interval" <<'EOF'
import csv, sys, datetime
samples, counters, interval = sys.argv[1], sys.argv[2], int(sys.argv[3])
rows = [line.rstrip("\n").split("\t") for line in open(samples) if line.strip()]
heap = {}  # unix second -> (heap after the last collection, committed), in bytes
if counters:
    try:
        by_time = {}
        with open(counters) as f:
            for row in csv.DictReader(f):
                when = datetime.datetime.strptime(row["Timestamp"], "%m/%d/%Y %H:%M:%S").timestamp()
                name, value = row["Counter Name"], float(row["Mean/Increment"] or 0)
                entry = by_time.setdefault(int(when), {})
                key = "heap" if "heap.size" in name else "committed"
                entry[key] = entry.get(key, 0) + value
        heap = {t: (v.get("heap"), v.get("committed")) for t, v in by_time.items()}
    except (OSError, KeyError, ValueError) as e:
        print(f"long-play: the collector's figures do not read ({e})", file=sys.stderr)
times = sorted(heap)
def gc_at(unix):
    before = [t for t in times if t <= unix + 1]
    return heap[before[-1]] if before else (None, None)
def mb(kb): return f"{int(kb) / 1024:8.0f}"
def mbb(b): return f"{b / 1048576:8.0f}" if b is not None else "       -"
print(f"{'minute':>6} {'resident':>8} {'anon':>8} {'gc heap':>8} {'gc comm.':>8} {'level':>5}   load average (1, 5, 15 min)")
print(f"{'':6} {'MB':>8} {'MB':>8} {'MB':>8} {'MB':>8}")
marks, shown = [], set()
for i, row in enumerate(rows):
    minute = int(row[0]) // 60
    if i == 0 or i == len(rows) - 1 or (minute % 5 == 0 and minute not in shown and i > 0):
        shown.add(minute)
        marks.append(row)
for row in marks:
    h, c = gc_at(int(row[1]))
    print(f"{int(row[0]) / 60:6.1f} {mb(row[2])} {mb(row[3])} {mbb(h)} {mbb(c)} {row[4]:>5}   {row[5]}")
if len(rows) > 1:
    half = [r for r in rows if int(r[0]) >= int(rows[-1][0]) / 2]
    first, last = half[0], rows[-1]
    span = (int(last[0]) - int(first[0])) / 60
    grow = (int(last[2]) - int(first[2])) / 1024
    peak = max(int(r[2]) for r in rows) / 1024
    print(f"later half (minute {int(first[0]) / 60:.1f} to {int(last[0]) / 60:.1f}): resident {grow:+.0f} MB"
          f" ({grow / span if span else 0:+.1f} MB a minute); peak {peak:.0f} MB")
EOF
if [ -n "$out" ]; then
  cp "$samples" "$out/$mode-samples.tsv"
  cp "$work/log" "$out/$mode-log.txt"
  [ -n "${counters:-}" ] && [ -f "$counters" ] && cp "$counters" "$out/$mode-counters.csv"
  [ -d "$work/pictures" ] && cp -r "$work/pictures" "$out/$mode-pictures"
fi
grep -F "[LongPlay] Stop " "$work/log" || true
[ -z "$ended" ] || fail "$ended"
