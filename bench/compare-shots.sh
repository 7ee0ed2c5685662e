#!/usr/bin/env bash
# Compares two folders of scene shots (bench/scene-shots.sh) picture by picture:
#   bench/compare-shots.sh BEFORE AFTER
# prints, for each PNG in BEFORE, the share of pixels whose channels all lie within 2 of AFTER's,
# and PASS at 99.9 % or more; exits 1 when any picture fails or is missing. Needs ImageMagick.
set -euo pipefail
if [[ $# -ne 2 ]]; then
  echo "usage: bench/compare-shots.sh BEFORE AFTER" >&2
  exit 2
fi
failed=0
for before in "$1"/*.png; do
  name=$(basename "$before")
  after="$2/$name"
  if [[ ! -f "$after" ]]; then
    echo "$name: missing in $2 FAIL"
    failed=1
    continue
  fi
  # the largest channel difference of each pixel, thresholded above 2 of 255, averaged
  over=$(convert "$before" "$after" -compose difference -composite -separate -evaluate-sequence max -threshold 1% -format "%[fx:mean]" info:)
  verdict=$(python3 -c "ok = 1 - $over; print(f'{ok * 100:.3f}% within 2 per channel', 'PASS' if ok >= 0.999 else 'FAIL')")
  echo "$name: $verdict"
  [[ $verdict == *PASS ]] || failed=1
done
exit $failed
