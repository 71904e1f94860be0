#!/usr/bin/env bash
# The launch's steps timed: the shipped program (release profile, built) started as a player starts it, under a
# virtual display of its own, each line of its log stamped with the seconds since the program was started, until the
# title's Start shows. Each round launches on a fresh data folder and then again on the same folder, which then holds
# the player saved by the first launch. For each launch it prints the time of every launch step and, apart, the
# time from the cover animation's loading callback (the launch routine's start, 6 s after the launcher panel shows)
# to Start, with the load average before the launch.
#
#   bench/launch-steps.sh [rounds]      # default: 3 rounds
#
# Needs Xvfb and python3. The machine's other work shows in the load average: compare figures taken back to back.
set -euo pipefail
cd "$(dirname "$0")/.."

rounds=${1:-3}
bench=launch-steps
# shellcheck source=bench/program-run.sh
source bench/program-run.sh

echo "launch-steps: building (Release)"
dotnet build -c Release src/Game.Desktop -v q -nologo >/dev/null || fail "the program does not build"
game=src/Game.Desktop/bin/Release/net10.0/Game.Desktop.dll

start_display

# The log lines of the steps, in the order the launch passes them, with the name printed for each.
steps=(
  "launcher panel shows the cover's loading|[NewLauncher] The launcher panel plays the cover animation's loading."
  "cover animation's callback|[NewLauncher] The cover animation's loading called back."
  "login answered|[NewLauncher] Logged in."
  "step GameManagerLaunch|[NewLauncher] Step GameManagerLaunch."
  "bundle manifest read|[GameManager] Launch: the bundle manifest is read."
  "tables loaded|[GameManager] Launch: the tables are loaded."
  "player loaded|[GameManager] Launch: the player is loaded."
  "atlases loaded|[GameManager] Launch: the atlases are loaded."
  "launch complete|[GameManager] Launch complete."
  "step DownloadResouce|[NewLauncher] Step DownloadResouce."
  "step LoadMapScene|[NewLauncher] Step LoadMapScene."
  "map pools preloaded|[NewLauncher] The map's pools are preloaded."
  "map scene loaded|[NewLauncher] The map scene is loaded."
  "map areas loaded|[NewLauncher] The map's areas are loaded."
  "title screen (cover panel)|[NewLauncher] The title screen takes over."
  "title's Start shown|[CoverPanel] Start shown."
)

# Launches the program on the data folder $1 and writes its log, each line stamped, to $work/log.
launch() {
  rm -f "$work/log"
  local started
  started=$(date +%s.%N)
  setsid bash -c 'dotnet "$1" --data-dir "$2" 2>&1 | python3 -u -c "
import sys, time
start = float(sys.argv[1])
for line in sys.stdin:
    sys.stdout.write(\"%8.3f %s\" % (time.time() - start, line))
    sys.stdout.flush()
" "$3"' _ "$game" "$1" "$started" >"$work/log" 2>&1 &
  group=$!
  local deadline=$((SECONDS + 180))
  until grep -F -- "[CoverPanel] Start shown." "$work/log" >/dev/null 2>&1; do
    kill -0 "$group" 2>/dev/null || fail "the program ended before the title's Start showed"
    [ $SECONDS -lt $deadline ] || fail "no Start within 180 s"
    sleep 0.2
  done
  stop_group
}

# Prints the step times of the last launch.
report() {
  local name=$1 load=$2
  printf '%s, load average before: %s\n' "$name" "$load"
  local callback="" start=""
  for step in "${steps[@]}"; do
    local label=${step%%|*} line=${step#*|} time
    time=$(grep -F -m 1 -- "$line" "$work/log" | awk '{ print $1 }') || true
    printf '  %-42s %8s s\n' "$label" "${time:--}"
    [ "$line" = "[NewLauncher] The cover animation's loading called back." ] && callback=$time
    [ "$line" = "[CoverPanel] Start shown." ] && start=$time
  done
  if [ -n "$callback" ] && [ -n "$start" ]; then
    awk -v a="$callback" -v b="$start" 'BEGIN { printf "  %-42s %8.3f s\n", "callback to Start", b - a }'
  fi
}

for round in $(seq "$rounds"); do
  rm -rf "$work/data"
  load=$(cut -d' ' -f1-3 /proc/loadavg)
  launch "$work/data"
  report "round $round, fresh data folder" "$load"
  load=$(cut -d' ' -f1-3 /proc/loadavg)
  launch "$work/data"
  report "round $round, saved player" "$load"
done
