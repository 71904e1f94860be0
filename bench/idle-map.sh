#!/usr/bin/env bash
# The idle home map's cost: the shipped program (release profile) on a fresh data folder under a virtual display of
# its own, pressed past the title, the welcome lines and the Level button's tutorial onto the home map and left alone
# there; then, in the same run and on the same display, a minimal Raylib window that only clears and presents at the
# game's frame rate. For each it samples the process's CPU share (in cores, from /proc) and the frames its window
# shows per second (bench/shown-frames.py, from the X server's damage reports, so frames shown in parts without a
# swap count too) over the same number of seconds, and prints both, their ratio and the load average beside them.
#
#   bench/idle-map.sh [rounds] [seconds]      # defaults: 1 round, 30 s per sample
#
# Needs Xvfb (with its DAMAGE extension), xdotool and python3; the drawing is Mesa's software renderer (llvmpipe), as on any machine without a
# graphics processor. The machine's other work shows in the load average: compare figures taken back to back.
set -euo pipefail
cd "$(dirname "$0")/.."

rounds=${1:-1}
seconds=${2:-30}
settle=10
bench=idle-map
# shellcheck source=bench/program-run.sh
source bench/program-run.sh

# Waits up to $2 seconds for the log to hold $1.
wait_line() {
  local deadline=$((SECONDS + $2))
  until grep -F -- "$1" "$work/log" >/dev/null 2>&1; do
    kill -0 "$group" 2>/dev/null || fail "the program ended while waiting for \"$1\""
    [ $SECONDS -lt $deadline ] || fail "no \"$1\" within $2 s"
    sleep 0.2
  done
}

# Starts "$@" in its own process group.
start() {
  setsid "$@" >"$work/log" 2>&1 &
  group=$!
}

# A click on the middle of a layout's object: $1 package, $2 component, $3 child path.
click() {
  # shellcheck disable=SC2046
  xdotool mousemove --window "$window" $(python3 tools/ui_point.py "$1" "$2" "$3" "$WIDTH" "$HEIGHT") click 1
}

# Clicks it once a second until the log holds $4, at most 40 times.
click_until() {
  local tries=0
  until grep -F -- "$4" "$work/log" >/dev/null 2>&1; do
    kill -0 "$group" 2>/dev/null || fail "the program ended while waiting for \"$4\""
    [ $tries -lt 40 ] || fail "no \"$4\" after 40 clicks on $2/$3"
    click "$1" "$2" "$3"
    tries=$((tries + 1))
    sleep 1
  done
}

cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$group/stat"; }
load() { cut -d' ' -f1-3 /proc/loadavg; }

# Samples the running program, whose window is $1, for $seconds: prints "CORES FPS".
sample() {
  local t0 t1 start_ns end_ns fps
  t0=$(cpu_ticks); start_ns=$(date +%s%N)
  fps=$(python3 bench/shown-frames.py "$1" "$seconds") || fail "the window's frames could not be counted"
  t1=$(cpu_ticks); end_ns=$(date +%s%N)
  awk -v t="$((t1 - t0))" -v hz="$(getconf CLK_TCK)" -v ns="$((end_ns - start_ns))" -v fps="$fps" \
    'BEGIN { printf "%.2f %s\n", t / hz / (ns / 1e9), fps }'
}

echo "idle-map: building (Release)"
dotnet build -c Release src/Game.Desktop -v q -nologo >/dev/null || fail "the program does not build"
dotnet build -c Release bench/MinimalWindow -v q -nologo >/dev/null || fail "the minimal window does not build"
game=src/Game.Desktop/bin/Release/net10.0/Game.Desktop.dll
minimal=bench/MinimalWindow/bin/Release/net10.0/MinimalWindow.dll

start_display

printf '%-6s %-16s %8s %8s   %s\n' round program cores fps "load average (1, 5, 15 min) before"
for round in $(seq "$rounds"); do
  rm -rf "$work/data"
  start dotnet "$game" --data-dir "$work/data"
  wait_line "[CoverPanel] Start shown." 180
  window=$(timeout 30 xdotool search --sync --name "^Wrenfield Hollin$" | head -n 1) || true
  [ -n "$window" ] || fail "no program window on the display"
  eval "$(xdotool getwindowgeometry --shell "$window")"
  # shellcheck disable=SC2046
  click Load CoverPanel btnStart
  wait_line "[Window] MainWindow shown." 120
  # A new player's welcome lines, then the Level button's tutorial: tapped through, and the start window it opens
  # closed with Escape, so the map is left as a player who has begun finds it.
  click_until Common DialoguePanel picDialogue "[MainWindow] Buttons shown."
  click_until UI MainWindow frame/btnLeveleasy "[Window] StartWindow shown."
  sleep 2
  xdotool key --window "$window" Escape
  sleep "$settle"
  before=$(load)
  read -r game_cores game_fps < <(sample "$window")
  printf '%-6s %-16s %8s %8s   %s\n' "$round" "idle map" "$game_cores" "$game_fps" "$before"
  stop_group

  start dotnet "$minimal"
  wait_line "[MinimalWindow] Clearing" 60
  minimal_window=$(timeout 30 xdotool search --sync --name "^Minimal window$" | head -n 1) || true
  [ -n "$minimal_window" ] || fail "no minimal window on the display"
  sleep 3
  before=$(load)
  read -r min_cores min_fps < <(sample "$minimal_window")
  printf '%-6s %-16s %8s %8s   %s\n' "$round" "minimal window" "$min_cores" "$min_fps" "$before"
  stop_group
  awk -v a="$game_cores" -v b="$min_cores" -v fa="$game_fps" -v fb="$min_fps" \
    'BEGIN { printf "%-6s %-16s %8.2f %8.2f   (idle map over minimal window)\n", "", "ratio", (b > 0 ? a / b : 0), (fb > 0 ? fa / fb : 0) }'
done
