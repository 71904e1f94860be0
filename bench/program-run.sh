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
