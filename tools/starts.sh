#!/usr/bin/env bash
# Starts the game N times in a row under one virtual display, each with a fresh data folder, lets it draw
# and take a screenshot, and counts how each run ended. Any run that did not end with exit code 0 is listed
# with the end of its output.
#   tools/starts.sh [N]          (default 100; needs xvfb-run)
set -uo pipefail
count=${1:-100}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -v q -nologo -c Release "$root/src/Swish.Desktop" >/dev/null || { echo "build failed"; exit 1; }
exe="$root/src/Swish.Desktop/bin/Release/net10.0/Swish.Desktop"
work=$(mktemp -d)
export exe work count
xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
  declare -A codes
  for i in $(seq 1 "$count"); do
    "$exe" --data-dir "$work/data-$i" --screenshot "$work/shot-$i.png" --after 0.3 >"$work/out-$i.txt" 2>&1
    code=$?
    codes[$code]=$(( ${codes[$code]:-0} + 1 ))
    if [ "$code" -ne 0 ] || [ ! -s "$work/shot-$i.png" ]; then echo "run $i: exit $code"; tail -3 "$work/out-$i.txt"; fi
  done
  for code in "${!codes[@]}"; do echo "exit code $code: ${codes[$code]} of $count runs"; done
'
rm -rf "$work"
