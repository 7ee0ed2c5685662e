#!/usr/bin/env bash
# window-ab.sh [K]: runs the bare baseline and the game's window in turn (A B A B ..., K rounds,
# default 5) and prints the medians and the ratios game / bare of the start-up figures and of the
# uncapped frame times. Needs built Release binaries (dotnet build Beadfall.slnx -c Release), a
# display in DISPLAY (e.g. Xvfb), bash and python3. GAME and BARE override the binaries' paths.
set -euo pipefail

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
GAME=${GAME:-$ROOT/src/App/bin/Release/net10.0/beadfall}
BARE=${BARE:-$ROOT/bench/Bare/bin/Release/net10.0/beadfall-bare}
K=${1:-5}
FRAMES=1200

if [[ -z "${DISPLAY:-}" ]]; then
  echo "window-ab: DISPLAY is not set; start a display (e.g. Xvfb :99 &) and export DISPLAY" >&2
  exit 2
fi
if ! [[ "$K" =~ ^[1-9][0-9]*$ ]]; then
  echo "window-ab: the number of rounds must be a whole number of at least 1, not '$K'" >&2
  exit 2
fi
for bin in "$GAME" "$BARE"; do
  if [[ ! -x "$bin" ]]; then
    echo "window-ab: $bin is missing; build first: dotnet build Beadfall.slnx -c Release" >&2
    exit 2
  fi
done

WORK=$(mktemp -d)
trap 'rm -rf "$WORK"' EXIT
RESULTS=$WORK/results.tsv
: >"$RESULTS"

# run LABEL COMMAND...: runs it and keeps the last JSON line it printed under LABEL
run() {
  local label=$1
  shift
  local out=$WORK/out.txt
  if ! timeout 300 "$@" >"$out" 2>"$WORK/err.txt"; then
    echo "window-ab: $label failed: $*" >&2
    tail -n 5 "$WORK/err.txt" >&2 || true
    return 0
  fi
  local line
  line=$(grep '^{' "$out" | tail -n 1 || true)
  if [[ -z "$line" ]]; then
    echo "window-ab: $label printed no figures: $*" >&2
    return 0
  fi
  printf '%s\t%s\n' "$label" "$line" >>"$RESULTS"
}

# game LABEL DATA_DIR ARGS...: the game with its own data (and so cache) folder
game() {
  local label=$1 dir=$2
  shift 2
  run "$label" "$GAME" --data-dir "$dir" --frame-stats --mute "$@"
}

# an empty cache is a fresh data folder every run; a warm one is the folder a first session of ten
# seconds left, long enough for the game to have painted all its art into it in the background
fresh() { mktemp -d "$WORK/empty.XXXXXX"; }
WARM_HOME=$WORK/warm-home
WARM_LEVEL1=$WORK/warm-level1
WARM_LEVEL100=$WORK/warm-level100
WARM_SESSION=600
"$GAME" --data-dir "$WARM_HOME" --mute --frames $WARM_SESSION >/dev/null 2>&1 || true
"$GAME" --data-dir "$WARM_LEVEL1" --mute --frames $WARM_SESSION --level 1 >/dev/null 2>&1 || true
"$GAME" --data-dir "$WARM_LEVEL100" --mute --frames $WARM_SESSION --level 100 --autoplay >/dev/null 2>&1 || true

LOAD_BEFORE=$(cut -d' ' -f1-3 /proc/loadavg)
for ((round = 1; round <= K; round++)); do
  echo "window-ab: round $round of $K" >&2
  run bare-start "$BARE" --frames 1 --frame-stats --mute
  d=$(fresh); game home-empty "$d" --frames 1; rm -rf "$d"
  run bare-start "$BARE" --frames 1 --frame-stats --mute
  game home-warm "$WARM_HOME" --frames 1
  run bare-start "$BARE" --frames 1 --frame-stats --mute
  d=$(fresh); game level1-empty "$d" --frames 1 --level 1; rm -rf "$d"
  run bare-start "$BARE" --frames 1 --frame-stats --mute
  game level1-warm "$WARM_LEVEL1" --frames 1 --level 1
  run bare-frame "$BARE" --fps 0 --frames "$FRAMES" --frame-stats --mute
  game level100-frame "$WARM_LEVEL100" --level 100 --autoplay --fps 0 --frames "$FRAMES"
done
LOAD_AFTER=$(cut -d' ' -f1-3 /proc/loadavg)

python3 - "$RESULTS" "$K" "$(nproc)" "$LOAD_BEFORE" "$LOAD_AFTER" <<'PY'
import json, statistics, sys

path, rounds, cores, load_before, load_after = sys.argv[1:6]
WIDTH = 24
runs = {}
with open(path) as f:
    for line in f:
        label, text = line.rstrip("\n").split("\t", 1)
        runs.setdefault(label, []).append(json.loads(text))

def median(label, key):
    values = [r[key] for r in runs.get(label, []) if key in r]
    return statistics.median(values) if values else None

def cell(label, key, base):
    value = median(label, key)
    if value is None:
        return f"{'-':>{WIDTH}}"
    bare = median(base, key)
    ratio = f"({value / bare:.2f}x)" if bare and label != base else ""
    return f"{value:.1f} {ratio:>8}".rjust(WIDTH)

def count(label):
    return len(runs.get(label, []))

print(f"window A/B: {rounds} rounds, medians (ratio game / bare); {cores} cores, load {load_before} before, {load_after} after")
print()
start = ["firstFrameMs", "cpuMsAtFirstFrame", "peakRssMbAtFirstFrame"]
print(f"{'start-up (--frames 1 --mute)':<30}{'runs':>5}" + "".join(f"{k:>{WIDTH}}" for k in start))
for label, name in [("bare-start", "bare"), ("home-empty", "home, empty cache"), ("home-warm", "home, warm cache"),
                    ("level1-empty", "level 1, empty cache"), ("level1-warm", "level 1, warm cache")]:
    print((f"{name:<30}{count(label):>5}" + "".join(cell(label, k, "bare-start") for k in start)).rstrip())
print()
frame = ["meanMs", "p95Ms", "p50Ms", "p99Ms"]
print(f"{'frame (--fps 0 --frames 1200)':<30}{'runs':>5}" + "".join(f"{k:>{WIDTH}}" for k in frame))
for label, name in [("bare-frame", "bare"), ("level100-frame", "level 100, autoplay")]:
    print((f"{name:<30}{count(label):>5}" + "".join(cell(label, k, "bare-frame") for k in frame)).rstrip())
PY
