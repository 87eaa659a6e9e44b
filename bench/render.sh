#!/usr/bin/env bash
# The renderer against two floors: the same frame's quads replayed straight into raylib, and a bare frame of
# the same window, cleared and presented with nothing drawn. For each window size and scene (the game's menu,
# the gallery, the effects) runs --bench-render-both (a renderer frame, a replayed frame and a bare frame in
# turn, in one process) several times, each on its own virtual display large enough for the window; prints
# every run and then per size and scene the medians of the times and of each run's own ratios of the
# renderer to the replay and to the bare frame as JSON.
#   bench/render.sh [RUNS] [FRAMES] [WxH ...]     (default 5 runs of 600 frames at 540x960 and 1080x1920)
set -euo pipefail
runs=${1:-5}
frames=${2:-600}
shift $(($# < 2 ? $# : 2))
if [ $# -gt 0 ]; then sizes=("$@"); else sizes=(540x960 1080x1920); fi
root=$(cd "$(dirname "$0")/.." && pwd)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

dotnet build "$root/src/Swish.Desktop" -c Release -o "$out/game" -v q -nologo >/dev/null
game="$out/game/Swish.Desktop"

field() { sed -n "s/.*\"$1\":\([0-9.]*\).*/\1/p" | tail -1; }
median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

for size in "${sizes[@]}"; do
  width=${size%x*}; height=${size#*x}
  screen="$((width > 1280 ? width : 1280))x$((height > 1024 ? height : 1024))x24"
  for scene in menu gallery effects; do
    flag=(); [ "$scene" != menu ] && flag=("--$scene")
    for i in $(seq "$runs"); do
      lines=$(xvfb-run -a -s "-screen 0 $screen" "$game" "${flag[@]}" --bench-render-both "$frames" --size "$size" \
        --data-dir "$out/data-$size-$scene-$i" 2>/dev/null | tail -3)
      for mode in renderer raw clear; do
        line=$(echo "$lines" | grep "\"mode\":\"$mode\"")
        echo "{\"size\":\"$size\",\"scene\":\"$scene\",${line#\{}"
        echo "$line" | field frame_ms_median >"$out/$mode.frame"; cat "$out/$mode.frame" >>"$out/$size-$scene-$mode.frame"
        echo "$line" | field submit_ms_median >"$out/$mode.submit"; cat "$out/$mode.submit" >>"$out/$size-$scene-$mode.submit"
      done
      # Each run's own ratios: its two paths shared the machine's load frame by frame.
      awk -v r="$(cat "$out/renderer.frame")" -v x="$(cat "$out/raw.frame")" 'BEGIN { print r / x }' >>"$out/$size-$scene.frame-ratio"
      awk -v r="$(cat "$out/renderer.submit")" -v x="$(cat "$out/raw.submit")" 'BEGIN { print r / x }' >>"$out/$size-$scene.submit-ratio"
      awk -v r="$(cat "$out/renderer.frame")" -v c="$(cat "$out/clear.frame")" 'BEGIN { print r / c }' >>"$out/$size-$scene.floor-ratio"
    done
    rf=$(median <"$out/$size-$scene-renderer.frame"); xf=$(median <"$out/$size-$scene-raw.frame")
    rs=$(median <"$out/$size-$scene-renderer.submit"); xs=$(median <"$out/$size-$scene-raw.submit")
    fr=$(median <"$out/$size-$scene.frame-ratio"); sr=$(median <"$out/$size-$scene.submit-ratio")
    cf=$(median <"$out/$size-$scene-clear.frame"); cr=$(median <"$out/$size-$scene.floor-ratio")
    awk -v size="$size" -v scene="$scene" -v n="$runs" -v rf="$rf" -v xf="$xf" -v rs="$rs" -v xs="$xs" -v fr="$fr" -v sr="$sr" -v cf="$cf" -v cr="$cr" 'BEGIN {
      printf "{\"benchmark\":\"render_medians\",\"size\":\"%s\",\"scene\":\"%s\",\"runs\":%d,\"frame_ms\":%s,\"raw_frame_ms\":%s,\"frame_ratio\":%.3f,\"submit_ms\":%s,\"raw_submit_ms\":%s,\"submit_ratio\":%.2f,\"clear_frame_ms\":%s,\"floor_ratio\":%.2f}\n",
        size, scene, n, rf, xf, fr, rs, xs, sr, cf, cr }'
  done
done
