#!/usr/bin/env bash
# Frame times of the game in the window while the play bot runs a level, at 540x960, beside the reference
# harness's `scene` frame, alternating the two under one Xvfb server so both see the same machine load.
# The game runs uncapped so its frames show their cost, not the 60 Hz cap. Prints each run, the medians,
# and game-to-baseline ratios.
#
#   bench/level-frames/run.sh                 # 5 runs of each
#   RUNS=3 SECONDS_PER_RUN=20 SHARED=/path/to/shared bench/level-frames/run.sh   # 45 s of play a run by default: most of a level
#   SIZE=1080x1920 GAME_ARGS="--render-scale 1" bench/level-frames/run.sh            # another window size; extra game flags
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
shared=${SHARED:-$root/../shared}
runs=${RUNS:-5}
seconds=${SECONDS_PER_RUN:-45}
size=${SIZE:-540x960}
game_args=${GAME_ARGS:-}

. "$root/bench/frames-common.sh"
# Consent was given before, so the title screen passes in a second and the bot starts the run.
mkdir -p "$work/data"
echo '{"GdprDone": 1}' > "$work/data/prefs.json"

cat > "$work/inner.sh" <<INNER
set -euo pipefail
for i in \$(seq 1 $runs); do
    "$baseline" frames --kind scene --size $size > "$work/base.\$i"
    cp "$work/data/prefs.json" "$work/data/prefs.keep"
    "$game" --autoplay --data-dir "$work/data" --window $size --uncapped --stats --quiet --quit-after $seconds $game_args > "$work/game.\$i" 2>/dev/null
    mv "$work/data/prefs.keep" "$work/data/prefs.json"
done
INNER
# The virtual screen must hold the whole window.
screen=$(awk -F x -v m=1280 '{ w = $1 + 40; h = $2 + 40; if (w < m) w = m; if (h < m) h = m; print w "x" h }' <<< "$size")
xvfb-run -a -s "-screen 0 ${screen}x24" bash "$work/inner.sh"

echo "run  baseline_p50  baseline_p95  game_p50  game_p95  game_p99  update  submit  enddrawing  game_alloc_per_frame"
for i in $(seq 1 "$runs"); do
    printf '%-4s %-13s %-13s %-9s %-9s %-9s %-7s %-7s %-11s %s\n' "$i" \
        "$(figure frame_ms_scene_${size}_p50 "$work/base.$i")" "$(figure frame_ms_scene_${size}_p95 "$work/base.$i")" \
        "$(figure frame_ms_p50 "$work/game.$i")" "$(figure frame_ms_p95 "$work/game.$i")" "$(figure frame_ms_p99 "$work/game.$i")" \
        "$(figure update_ms_avg "$work/game.$i")" "$(figure submit_ms_avg "$work/game.$i")" "$(figure enddrawing_ms_avg "$work/game.$i")" \
        "$(figure managed_alloc_per_frame "$work/game.$i")"
done
for stat in p50 p95; do
    base=$(median_of frame_ms_scene_${size}_$stat base)
    game=$(median_of frame_ms_$stat game)
    echo "baseline_frame_ms_${stat}_median: $base ms"
    echo "game_frame_ms_${stat}_median: $game ms"
    echo "ratio_game_to_baseline_${stat}: $(awk -v d="$game" -v b="$base" 'BEGIN { printf "%.3f", d / b }')"
done
echo "game_frame_ms_p99_median: $(median_of frame_ms_p99 game) ms"
