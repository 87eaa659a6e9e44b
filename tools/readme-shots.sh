#!/usr/bin/env bash
# Makes the README's screenshots: the real game, played from a fresh start under a virtual display up to
# each moment (--moment), with a fixed seed, saved as small PNGs in docs/screenshots/; the records panel shows the
# records of seventy games the shot bot plays first (bench/Swish.Bench records).
# Run from anywhere: tools/readme-shots.sh   (needs xvfb-run; rerun whenever the look changes)
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/docs/screenshots"
size=${SHOT_SIZE:-270x480}
moments=(menu aiming goal lose records)
mkdir -p "$out"
dotnet build "$root/src/Swish.Desktop" -c Release -v q -nologo
dotnet build "$root/bench/Swish.Bench" -c Release -v q -nologo
game="$root/src/Swish.Desktop/bin/Release/net10.0/Swish.Desktop.dll"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for moment in "${moments[@]}"; do
  # A virtual display can be taken by another run starting at the same moment: try again on exit code 3.
  for attempt in 1 2 3; do
    rm -rf "$work/data"
    if [ "$moment" = records ]; then
      dotnet "$root/bench/Swish.Bench/bin/Release/net10.0/Swish.Bench.dll" records --games 70 --seed 4 --data-dir "$work/data" >/dev/null
    fi
    code=0
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" --lang en --seed 3 --test-mode --size "$size" \
      --data-dir "$work/data" --moment "$moment" --screenshot "$out/$moment.png" >/dev/null 2>"$work/log" || code=$?
    [ "$code" -ne 3 ] && break
  done
  if [ "$code" -ne 0 ]; then cat "$work/log" >&2; echo "readme-shots: $moment failed (exit $code)" >&2; exit 1; fi
  echo "docs/screenshots/$moment.png"
done
