#!/usr/bin/env bash
# Starts the game on hostile data folders and reports how each run ended: a full disk (a tiny tmpfs filled to
# the last byte), a read-only data folder (a read-only mount holding a store), a data folder where every stored
# file is a folder, a --data-dir that names a file, XDG variables that point at files, and a data folder whose
# logs folder is a file. Each run must draw (a screenshot) and end with exit code 0; a folder that cannot be
# written is one warning, and what was set aside is not set aside again at the next start. Last, F12 on a full
# pictures folder: one error line, no file left, and the game plays on until it is asked to quit.
# Needs root (for the mounts), xvfb-run and xdotool.
set -uo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -v q -nologo -c Release "$root/src/Swish.Desktop" >/dev/null || { echo "build failed"; exit 1; }
exe="$root/src/Swish.Desktop/bin/Release/net10.0/Swish.Desktop"
work=$(mktemp -d)
shots="$work/shots"; mkdir -p "$shots"

run() { # name data-folder (empty: the XDG folders of the environment)
  xvfb-run -a -s "-screen 0 1280x1024x24" "$exe" ${2:+--data-dir "$2"} --screenshot "$shots/$1.png" --after 1 >"$work/$1.txt" 2>&1
  local code=$?
  local size=$(stat -c %s "$shots/$1.png" 2>/dev/null || echo 0)
  echo "$1: exit $code, screenshot $size bytes, $(grep -c '\[Warning\]\|\[Error\]' "$work/$1.txt") warnings or errors"
  grep '\[Warning\]\|\[Error\]' "$work/$1.txt" | sed 's/^/    /'
}

mkdir -p "$work/full" && mount -t tmpfs -o size=64k tmpfs "$work/full"
mkdir -p "$work/full/data/logs"
dd if=/dev/zero of="$work/full/filler" bs=4k 2>/dev/null
run full-disk "$work/full/data"
umount "$work/full"

mkdir -p "$work/ro" && mount -t tmpfs -o size=1m tmpfs "$work/ro"
mkdir -p "$work/ro/data"
printf '{"format":"swish-prefs","version":1,"values":{"bestscore":{"int":12},"first_launch":{"int":1}}}' >"$work/ro/data/prefs.json"
mount -o remount,ro "$work/ro"
run read-only "$work/ro/data"
umount "$work/ro"

mkdir -p "$work/dirs/data/logs"
for f in prefs.json prefs.json.tmp window.json analytics.jsonl notifications.json records.json records.json.tmp logs/swish.log logs/swish.previous.log; do
  mkdir -p "$work/dirs/data/$f/inside"
done
run folders "$work/dirs/data"
run folders-again "$work/dirs/data"
echo "left in $work/dirs/data: $(cd "$work/dirs/data" && find . -maxdepth 2 | sort | tr '\n' ' ')"

touch "$work/a-file"
run data-dir-is-a-file "$work/a-file"
mkdir -p "$work/xdg" && touch "$work/xdg/data" "$work/xdg/state"
XDG_DATA_HOME="$work/xdg/data" XDG_STATE_HOME="$work/xdg/state" run xdg-files ""
mkdir -p "$work/logfile/data" && echo "not a folder" >"$work/logfile/data/logs"
run logs-is-a-file "$work/logfile/data"
run logs-is-a-file-again "$work/logfile/data"

mkdir -p "$work/pictures" && mount -t tmpfs -o size=64k tmpfs "$work/pictures"
dd if=/dev/zero of="$work/pictures/filler" bs=4k 2>/dev/null
XDG_PICTURES_DIR="$work/pictures" xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
  "$0" --data-dir "$1" --size 270x480 & game=$!
  window=$(xdotool search --sync --onlyvisible --pid $game | head -1)
  until grep -qs "Ready after" "$1/logs/swish.log"; do sleep 0.1; done
  xdotool mousemove --window "$window" 2 2 windowfocus --sync "$window" keydown F12 sleep 0.1 keyup F12
  sleep 1
  kill $game; wait $game' "$exe" "$work/f12-data" >"$work/f12-full.txt" 2>&1
echo "f12-full-pictures: exit $?, $(find "$work/pictures" -name '*.png' | wc -l) pictures left, $(grep -c '\[Error\]' "$work/f12-full.txt") errors"
grep '\[Warning\]\|\[Error\]' "$work/f12-full.txt" | sed 's/^/    /'
umount "$work/pictures"
echo "screenshots in $shots"
