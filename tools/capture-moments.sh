#!/usr/bin/env bash
# Screenshots of race moments. The window runs on the real clock, so frame numbers do not say what is on
# screen; this starts the game in its own virtual display, waits for a line in the game's log and captures
# the screen a number of real seconds after it.
#
# usage: tools/capture-moments.sh DLL DISPLAY WxH OUT_PREFIX "ANCHOR" "SECONDS:NAME ..." race args...
#   DLL        the built program (src/Freewheel.Desktop/bin/Release/net10.0/freewheel.dll)
#   DISPLAY    a free X display number for Xvfb (e.g. 91)
#   ANCHOR     a text of the log to count from: "Gamepad.....01" (the intro begins), "after go" (the start signal)
# example:
#   tools/capture-moments.sh src/Freewheel.Desktop/bin/Release/net10.0/freewheel.dll 91 1280x720 /tmp/shots/olympia-1280 \
#     "Gamepad.....01" "1.5:intro 7.2:countdown-3" race --track Olympia --type Circuit --autopilot --seed 1 --frames 3000
set -uo pipefail
dll=$1; display=$2; size=$3; out=$4; anchor=$5; moments=$6; shift 6
width=${size%x*}; height=${size#*x}
data=$(mktemp -d /tmp/fw-moments.XXXX)
mkdir -p "$(dirname "$out")"

Xvfb ":$display" -screen 0 "${width}x${height}x24" -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null; wait $xvfb 2>/dev/null' EXIT
# A loaded machine can take a while to open the display.
for _ in $(seq 1 200); do
  [ -e "/tmp/.X11-unix/X$display" ] && DISPLAY=":$display" xwd -root -silent >/dev/null 2>&1 && break
  kill -0 $xvfb 2>/dev/null || { echo "Xvfb could not start on :$display" >&2; exit 1; }
  sleep 0.1
done

DISPLAY=":$display" dotnet "$dll" "$@" --size "$size" --data-dir "$data" >"$out.out" 2>&1 &
game=$!
for _ in $(seq 1 1200); do
  grep -q -- "$anchor" "$data/freewheel.log" 2>/dev/null && break
  kill -0 $game 2>/dev/null || break
  sleep 0.05
done
start=$(date +%s.%N)
for moment in $moments; do
  at=${moment%%:*}; name=${moment#*:}
  wait_for=$(echo "$start + $at - $(date +%s.%N)" | bc)
  [ "${wait_for:0:1}" != "-" ] && sleep "$wait_for"
  DISPLAY=":$display" xwd -root -silent | convert xwd:- "$out-$name.png"
done
kill $game 2>/dev/null
wait $game 2>/dev/null
cp "$data/freewheel.log" "$out.log" 2>/dev/null
rm -rf "$data"
