#!/usr/bin/env bash
# Start time of the game against the floor: a minimal raylib-cs program that opens a window of the same
# size and presents one frame. Both are published the same way (natively compiled ahead of time, as the
# README publishes the game), then run one after the other, interleaved, several times. The game starts as a
# returning player's does, each time in a copy of a data folder whose consent was given (a first start holds
# at the consent card), and is timed to its first frame, to the menu drawn and to Play pressable; prints
# every run and the medians, each against the floor's first frame, as JSON lines.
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
"$out/game/Swish.Desktop" --moment menu --screenshot "$out/seed.png" --size "$size" --data-dir "$out/seed" >/dev/null 2>&1

figure() { sed -n "s/.*\"$1\":\([0-9.]*\).*/\1/p" | tail -1; }
median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

figures=(first_frame_ms menu_drawn_ms play_pressable_ms)
for f in "${figures[@]}" floor; do : >"$out/$f.txt"; done
for i in $(seq "$runs"); do
  cp -r "$out/seed" "$out/data-$i"
  line=$("$out/game/Swish.Desktop" --bench-start --size "$size" --data-dir "$out/data-$i" 2>/dev/null | tail -1)
  echo "$line"
  for f in "${figures[@]}"; do echo "$line" | figure "$f" >>"$out/$f.txt"; done
  line=$("$out/floor/StartFloor" --size "$size" 2>/dev/null | tail -1)
  echo "$line"; echo "$line" | figure first_frame_ms >>"$out/floor.txt"
done
floor=$(median <"$out/floor.txt")
first=$(median <"$out/first_frame_ms.txt"); menu=$(median <"$out/menu_drawn_ms.txt"); play=$(median <"$out/play_pressable_ms.txt")
awk -v f="$floor" -v a="$first" -v m="$menu" -v p="$play" -v n="$runs" -v s="$size" 'BEGIN {
  printf "{\"benchmark\":\"start_medians\",\"runs\":%d,\"size\":\"%s\",\"floor_ms\":%s,\"first_frame_ms\":%s,\"first_frame_ratio\":%.2f,\"menu_drawn_ms\":%s,\"menu_drawn_ratio\":%.2f,\"play_pressable_ms\":%s,\"play_pressable_ratio\":%.2f}\n",
    n, s, f, a, a / f, m, m / f, p, p / f }'
