# What the benchmarks that run the shipped program share: a work folder, the program's process group and a virtual
# display of their own, all taken away when the script ends. Sourced with $bench naming the script in its messages.
work=$(mktemp -d)
group=""
xvfb=""

# Stops the program's process group and waits (up to 10 s) until every process of it has ended: the program saves
# on its way out, so its data folder is only safe to remove once the last of them is gone.
stop_group() {
  if [ -n "$group" ]; then
    kill -- "-$group" 2>/dev/null || true
    wait "$group" 2>/dev/null || true
    for _ in $(seq 100); do kill -0 -- "-$group" 2>/dev/null || break; sleep 0.1; done
    kill -KILL -- "-$group" 2>/dev/null || true
  fi
  group=""
}
finish() {
  stop_group
  [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null || true
  rm -rf "$work"
}
trap finish EXIT

fail() {
  echo "$bench: FAILED: $1" >&2
  [ -f "$work/log" ] && tail -n 20 "$work/log" >&2
  exit 1
}

# Starts a virtual display of the benchmark's own and points DISPLAY at it.
start_display() {
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
  xvfb=$!
  for _ in $(seq 50); do [ -s "$work/display" ] && break; sleep 0.1; done
  [ -s "$work/display" ] || fail "no virtual display"
  export DISPLAY=":$(cat "$work/display")"
}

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

load() { cut -d' ' -f1-3 /proc/loadavg; }

# Starts the program on $work/data and presses Start on its title.
to_the_map() {
  start dotnet "$game" --data-dir "$work/data"
  wait_line "[CoverPanel] Start shown." 180
  window=$(timeout 30 xdotool search --sync --name "^Wrenfield Hollin$" | head -n 1) || true
  [ -n "$window" ] || fail "no program window on the display"
  eval "$(xdotool getwindowgeometry --shell "$window")"
  # shellcheck disable=SC2046
  click Load CoverPanel btnStart
  wait_line "[Window] MainWindow shown." 120
}

# A new player's welcome lines, then the Level button's tutorial: tapped through, and the start window it opens
# closed with Escape, so the map is left as a player who has begun finds it.
past_the_welcome() {
  click_until Common DialoguePanel picDialogue "[MainWindow] Buttons shown."
  click_until UI MainWindow frame/btnLeveleasy "[Window] StartWindow shown."
  sleep 2
  xdotool key --window "$window" Escape
}
