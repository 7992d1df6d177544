#!/usr/bin/env bash
# The worst frames of scene loads while the play bot runs five levels in the window at 540x960 (60 Hz, as a
# player sees it), beside the worst frame of the reference harness's `scene` kind, alternating the two under
# one Xvfb server so both see the same machine load. A level starts with a scene load, and the frames that
# draw what it shows first are counted with it. Prints each run, the medians and the ratios:
#   load_max     worst frame of any scene load after the title (and its split: update / submit / end drawing)
#   later_loads  worst frame of the loads after the first (which meets all the code and art for the first time)
#   after_title  worst frame of everything after the title: every load and all play
#   alloc_outside_loads  managed bytes allocated per frame of play, the load frames left out
#
#   bench/level-load/run.sh                 # 3 runs of each
#   RUNS=5 LEVELS=5 SHARED=/path/to/shared bench/level-load/run.sh
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
shared=${SHARED:-$root/../shared}
runs=${RUNS:-3}
levels=${LEVELS:-5}
size=540x960

. "$root/bench/frames-common.sh"
dotnet publish -c Release "$root/src/Breakaway.App" -o "$work/game" -v quiet -nologo >/dev/null
game="$work/game/Breakaway"

cat > "$work/inner.sh" <<INNER
set -euo pipefail
for i in \$(seq 1 $runs); do
    "$baseline" frames --kind scene --size $size > "$work/base.\$i"
    "$game" --autoplay --levels $levels --seed \$i --window $size --stats --quiet --quit-after 600 > "$work/game.\$i" 2>/dev/null
done
INNER
xvfb-run -a -s "-screen 0 1280x1280x24" bash "$work/inner.sh"

echo "run  baseline_max  game_loads  load_max  update  submit  enddrawing  later_loads  after_title  game_p95  alloc_per_frame  alloc_outside_loads"
for i in $(seq 1 "$runs"); do
    printf '%-4s %-13s %-11s %-9s %-7s %-7s %-11s %-12s %-12s %-9s %-16s %s\n' "$i" \
        "$(figure frame_ms_scene_${size}_max "$work/base.$i")" "$(figure scene_loads "$work/game.$i")" \
        "$(figure load_frame_ms_max "$work/game.$i")" "$(figure load_frame_ms_max_update "$work/game.$i")" \
        "$(figure load_frame_ms_max_submit "$work/game.$i")" "$(figure load_frame_ms_max_enddrawing "$work/game.$i")" \
        "$(figure load_frame_ms_max_after_first_load "$work/game.$i")" \
        "$(figure frame_ms_max_after_first_scene "$work/game.$i")" "$(figure frame_ms_p95 "$work/game.$i")" \
        "$(figure managed_alloc_per_frame "$work/game.$i")" "$(figure managed_alloc_per_frame_outside_loads "$work/game.$i")"
done
base=$(median_of frame_ms_scene_${size}_max base)
load=$(median_of load_frame_ms_max game)
after=$(median_of frame_ms_max_after_first_scene game)
echo "baseline_frame_ms_max_median: $base ms"
echo "game_load_frame_ms_max_median: $load ms"
echo "game_load_frame_ms_max_after_first_load_median: $(median_of load_frame_ms_max_after_first_load game) ms"
echo "game_frame_ms_max_after_first_scene_median: $after ms"
echo "ratio_game_load_max_to_baseline_max: $(awk -v g="$load" -v b="$base" 'BEGIN { printf "%.3f", g / b }')"
