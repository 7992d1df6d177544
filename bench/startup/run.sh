#!/usr/bin/env bash
# Warm start-up of the game beside the reference harness's `startup --kind scene`, alternating the two under
# one Xvfb server so both see the same machine load. The game is published as a player gets it (Release,
# ahead-of-time compiled) and launched as a returning player: consent given, the font and shader caches warm
# from one unmeasured launch of each first. Prints each run, the medians and the ratios:
#   first frame        spawn -> first picture (the title)
#   next scene         spawn -> first picture of the game scene, after the title's designed second
#
#   bench/startup/run.sh                 # 7 runs of each
#   RUNS=5 SHARED=/path/to/shared bench/startup/run.sh
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
shared=${SHARED:-$root/../shared}
runs=${RUNS:-7}
size=540x960

. "$root/bench/frames-common.sh"
dotnet publish -c Release "$root/src/Breakaway.App" -o "$work/game" -v quiet -nologo >/dev/null
game="$work/game/Breakaway"
mkdir -p "$work/data"
echo '{"GdprDone": 1}' > "$work/data/prefs.json"

cat > "$work/inner.sh" <<INNER
set -euo pipefail
"$baseline" startup --kind scene --size $size >/dev/null
"$game" --data-dir "$work/data" --window $size --quiet --quit-after 2 >/dev/null 2>&1
for i in \$(seq 1 $runs); do
    "$baseline" startup --kind scene --size $size > "$work/base.\$i"
    "$game" --data-dir "$work/data" --window $size --stats --quiet --quit-after 2 > "$work/game.\$i" 2>/dev/null
done
INNER
xvfb-run -a -s "-screen 0 1280x1280x24" bash "$work/inner.sh"

echo "run  baseline_first_frame  game_first_frame  game_next_scene  game_cpu_s_at_first_frame"
for i in $(seq 1 "$runs"); do
    printf '%-4s %-21s %-17s %-16s %s\n' "$i" \
        "$(figure startup_to_first_frame_ms_scene_$size "$work/base.$i")" "$(figure startup_to_first_frame_ms "$work/game.$i")" \
        "$(figure startup_to_next_scene_ms "$work/game.$i")" "$(figure cpu_s_at_first_frame "$work/game.$i")"
done
base=$(median_of startup_to_first_frame_ms_scene_$size base)
first=$(median_of startup_to_first_frame_ms game)
next=$(median_of startup_to_next_scene_ms game)
echo "baseline_startup_ms_median: $base ms"
echo "game_first_frame_ms_median: $first ms"
echo "game_next_scene_ms_median: $next ms"
echo "ratio_game_first_frame_to_baseline: $(awk -v g="$first" -v b="$base" 'BEGIN { printf "%.3f", g / b }')"
# The title holds for a designed second before the game scene loads; what is left is start-up and that load.
echo "ratio_game_next_scene_less_1s_to_baseline: $(awk -v g="$next" -v b="$base" 'BEGIN { printf "%.3f", (g - 1000) / b }')"
