#!/usr/bin/env bash
# The idle home map's cost: the shipped program (release profile) under a virtual display of its own, on a fresh data
# folder pressed past the title, the welcome lines and the Level button's tutorial onto the home map, and on the data
# folder of a player further on (bench/FurtherPlayer: level 13, seven House tasks built) pressed past the title and
# the windows the day's events greet them with, each map left alone there, the further player's once more after a
# coin purchase (bench/shop-points.py places its presses); then, in the same run and on the same
# display, a minimal Raylib window that only clears and presents at the game's frame rate, once as the software
# renderer starts by default and once with the renderer threads the program asks for. For each it samples the
# process's CPU share (in cores, from /proc) and the frames its window shows per second (bench/shown-frames.py, from
# the X server's damage reports, so frames shown in parts without a swap count too) over the same number of seconds,
# and prints them, the maps' ratios to the minimal windows and the load average beside them.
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

cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$group/stat"; }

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
dotnet build -c Release bench/FurtherPlayer -v q -nologo >/dev/null || fail "the further player's maker does not build"
game=src/Game.Desktop/bin/Release/net10.0/Game.Desktop.dll
minimal=bench/MinimalWindow/bin/Release/net10.0/MinimalWindow.dll
further=bench/FurtherPlayer/bin/Release/net10.0/FurtherPlayer.dll
# The rasteriser threads the program asks the software renderer for (Platform.RaylibHost.SoftwareRendererThreads.Most, on this machine of 15 cores).
program_threads=4

# The windows the day's events greet a further player with, each closed by the back key until the back key asks
# to quit from the free map; that box is closed by the back key too.
past_the_greetings() {
  local tries=0
  sleep 3
  until grep -F -- "[Window] ExitGameWindow shown." "$work/log" >/dev/null 2>&1; do
    kill -0 "$group" 2>/dev/null || fail "the program ended while closing the map's greetings"
    [ $tries -lt 20 ] || fail "the map's greetings were not all closed by 20 presses of the back key"
    xdotool key --window "$window" Escape
    tries=$((tries + 1))
    sleep 3
  done
  xdotool key --window "$window" Escape
}

# A coin purchase as a player makes one on the map: the top bar's coin plus, the shop's first coin pack, Pay in the
# store's dialog, and the reward window tapped away once its prompt shows; then the coins' flight is let land.
buy_coins() {
  click_until UI UserInfoWindow frame/btnGold/icon "[Window] ShopWindow shown."
  sleep 2
  local tries=0
  until grep -F -- "[Window] GiftWindow1 shown." "$work/log" >/dev/null 2>&1; do
    [ $tries -lt 10 ] || fail "no reward window after 10 tries of the coin pack and Pay"
    # shellcheck disable=SC2046
    xdotool mousemove --window "$window" $(python3 bench/shop-points.py coin-pack "$WIDTH" "$HEIGHT") click 1
    sleep 2
    # shellcheck disable=SC2046
    xdotool mousemove --window "$window" $(python3 bench/shop-points.py pay "$WIDTH" "$HEIGHT") click 1
    sleep 3
    tries=$((tries + 1))
  done
  xdotool mousemove --window "$window" $((WIDTH / 2)) $((HEIGHT / 2)) click 1
  sleep 5
}

# Samples the map now showing after the settle into $cores, $fps and $before (the load average), and stops it.
sample_map() {
  sleep "$settle"
  before=$(load)
  read -r cores fps < <(sample "$window")
  stop_group
}

# Samples the minimal window, started with the environment $@, the same way.
sample_minimal() {
  start env "$@" dotnet "$minimal"
  wait_line "[MinimalWindow] Clearing" 60
  local minimal_window
  minimal_window=$(timeout 30 xdotool search --sync --name "^Minimal window$" | head -n 1) || true
  [ -n "$minimal_window" ] || fail "no minimal window on the display"
  sleep 3
  before=$(load)
  read -r cores fps < <(sample "$minimal_window")
  stop_group
}

row() { printf '%-6s %-34s %8s %8s   %s\n' "$@"; }
ratio() {
  awk -v a="$2" -v b="$3" -v fa="$4" -v fb="$5" -v n="$1" \
    'BEGIN { printf "%-6s %-34s %8.2f %8.2f\n", "", n, (b > 0 ? a / b : 0), (fb > 0 ? fa / fb : 0) }'
}

start_display

row round program cores fps "load average (1, 5, 15 min) before"
for round in $(seq "$rounds"); do
  rm -rf "$work/data"
  to_the_map
  past_the_welcome
  sample_map
  fresh_cores=$cores fresh_fps=$fps
  row "$round" "idle map, new player" "$cores" "$fps" "$before"

  rm -rf "$work/data"
  dotnet "$further" "$work/data" >"$work/log" 2>&1 || fail "the further player could not be made"
  to_the_map
  past_the_greetings
  sample_map
  further_cores=$cores further_fps=$fps
  row "$round" "idle map, level 13" "$cores" "$fps" "$before"

  rm -rf "$work/data"
  dotnet "$further" "$work/data" >"$work/log" 2>&1 || fail "the further player could not be made"
  to_the_map
  past_the_greetings
  buy_coins
  sample_map
  bought_cores=$cores bought_fps=$fps
  row "$round" "idle map, level 13, coins bought" "$cores" "$fps" "$before"

  sample_minimal
  min_cores=$cores min_fps=$fps
  row "$round" "minimal window" "$cores" "$fps" "$before"
  sample_minimal LP_NUM_THREADS=$program_threads
  same_cores=$cores same_fps=$fps
  row "$round" "minimal window, $program_threads threads" "$cores" "$fps" "$before"

  ratio "new player / minimal" "$fresh_cores" "$min_cores" "$fresh_fps" "$min_fps"
  ratio "level 13 / minimal" "$further_cores" "$min_cores" "$further_fps" "$min_fps"
  ratio "coins bought / level 13" "$bought_cores" "$further_cores" "$bought_fps" "$further_fps"
  ratio "new player / minimal, $program_threads thr." "$fresh_cores" "$same_cores" "$fresh_fps" "$same_fps"
  ratio "level 13 / minimal, $program_threads thr." "$further_cores" "$same_cores" "$further_fps" "$same_fps"
done
