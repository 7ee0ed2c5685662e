#!/usr/bin/env bash
# Screenshots of every scene, the same picture on every run (a screenshot run steps a fixed 1/60 s
# per frame), so a change that must not change a picture can be checked against the build before it:
#   bench/scene-shots.sh BINARY OUTDIR
# writes home, map, shop, level3, level12 and level100 (the bot playing) and gallery PNGs to OUTDIR.
# The map and the shop are reached by clicks through xdotool, at the places the game's window has on
# a 1280×1024 screen (Xvfb :N -screen 0 1280x1024x24), so run one at a time per display.
set -euo pipefail
if [[ $# -ne 2 ]]; then
  echo "usage: bench/scene-shots.sh BINARY OUTDIR" >&2
  exit 2
fi
game=$1
out=$2
if [[ -z "${DISPLAY:-}" ]]; then
  echo "scene-shots: DISPLAY is not set; start a display (e.g. Xvfb :99 -screen 0 1280x1024x24 &) and export DISPLAY" >&2
  exit 2
fi
mkdir -p "$out"

# each shot starts from a fresh data folder, so no saved progress or cache differs between builds
shot() {
  local name=$1
  shift
  local data
  data=$(mktemp -d)
  "$game" --data-dir "$data" --mute "$@" --screenshot "$out/$name.png" >/dev/null 2>&1
  rm -rf "$data"
}

# clicks at window points (x,y), two seconds apart, then waits for the run's last frame
clicked() {
  local name=$1 frames=$2
  shift 2
  local data
  data=$(mktemp -d)
  "$game" --data-dir "$data" --mute --frames "$frames" --screenshot "$out/$name.png" >/dev/null 2>&1 &
  local pid=$!
  sleep 3
  local window
  window=$(xdotool search --name Beadfall | head -1)
  for point in "$@"; do
    xdotool mousemove --window "$window" "${point%,*}" "${point#*,}"
    sleep 0.05
    xdotool mousedown 1
    sleep 0.08
    xdotool mouseup 1
    sleep 2
  done
  wait "$pid"
  rm -rf "$data"
}

shot home --frames 240
shot level3 --frames 240 --level 3
shot level12 --frames 600 --level 12 --autoplay
shot level100 --frames 900 --level 100 --autoplay
shot gallery --frames 120 --gallery
clicked map 420 261,498          # Play
clicked shop 540 261,498 464,43  # Play, then the map's Shop
ls "$out"
