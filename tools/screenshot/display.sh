# A virtual display for the window, sourced by the screenshot tool and the tour.

# start_display WxH WORKDIR: starts Xvfb on a free display of that size; sets display and display_pid. Xvfb picks
# the display itself and writes its number to the given descriptor.
start_display() {
  Xvfb -displayfd 3 -screen 0 "$1x24" -nolisten tcp 3>"$2/display" >"$2/xvfb.log" 2>&1 &
  display_pid=$!
  for _ in $(seq 50); do
    [ -s "$2/display" ] && break
    sleep 0.1
  done
  if [ ! -s "$2/display" ]; then
    echo "the virtual display did not start" >&2
    cat "$2/xvfb.log" >&2
    return 1
  fi
  display=:$(tr -d '\n' <"$2/display")
}
