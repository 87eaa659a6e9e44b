#!/usr/bin/env bash
# Start time of the game against the floor: a minimal raylib-cs program that opens a window of the same
# size and presents one frame. Both are published the same way (natively compiled ahead of time, as the
# README publishes the game), then run one after the other, interleaved, several times, each in a fresh
# data folder; prints every run and the medians as JSON lines.
#   bench/start.sh [RUNS] [WxH]        (needs a display: run under xvfb-run -a when there is none)
set -euo pipefail
runs=${1:-7}
size=${2:-540x960}
root=$(cd "$(dirname "$0")/.." && pwd)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

publish() { dotnet publish "$1" -c Release -r linux-x64 -o "$2" -v q -nologo >/dev/null; }
publish "$root/src/Swish.Desktop" "$out/game"
publish "$root/bench/StartFloor" "$out/floor"

figure() { sed -n 's/.*"first_frame_ms":\([0-9.]*\).*/\1/p' | tail -1; }
median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

: >"$out/game.txt"; : >"$out/floor.txt"
for i in $(seq "$runs"); do
  line=$("$out/game/Swish.Desktop" --bench-start --size "$size" --data-dir "$out/data-$i" 2>/dev/null | tail -1)
  echo "$line"; echo "$line" | figure >>"$out/game.txt"
  line=$("$out/floor/StartFloor" --size "$size" 2>/dev/null | tail -1)
  echo "$line"; echo "$line" | figure >>"$out/floor.txt"
done
game=$(median <"$out/game.txt"); floor=$(median <"$out/floor.txt")
awk -v g="$game" -v f="$floor" -v n="$runs" -v s="$size" 'BEGIN {
  printf "{\"benchmark\":\"start_medians\",\"runs\":%d,\"size\":\"%s\",\"game_ms\":%s,\"floor_ms\":%s,\"ratio\":%.2f}\n", n, s, g, f, g / f }'
