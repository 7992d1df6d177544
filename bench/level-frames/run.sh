#!/usr/bin/env bash
# Frame times of the game in the window while the play bot runs a level, at 540x960, beside the reference
# harness's `scene` frame, alternating the two under one Xvfb server so both see the same machine load.
# The game runs uncapped so its frames show their cost, not the 60 Hz cap. Prints each run, the medians,
# and game-to-baseline ratios.
#
#   bench/level-frames/run.sh                 # 5 runs of each
#   RUNS=3 SHARED=/path/to/shared bench/level-frames/run.sh
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
shared=${SHARED:-$root/../shared}
runs=${RUNS:-5}
seconds=${SECONDS_PER_RUN:-10}
size=540x960

[ -d "$shared/bench/baseline" ] || { echo "no reference harness at $shared/bench/baseline (set SHARED)" >&2; exit 2; }
command -v xvfb-run >/dev/null || { echo "xvfb-run is not installed (apt-get install xvfb xauth)" >&2; exit 2; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
cp -r "$shared/bench/baseline" "$work/baseline"
chmod -R u+w "$work/baseline"
dotnet build -c Release "$work/baseline" -v quiet -nologo >/dev/null
dotnet build -c Release "$root/src/Breakaway" -v quiet -nologo >/dev/null
baseline="$work/baseline/bin/Release/net10.0/Baseline"
game="$root/src/Breakaway/bin/Release/net10.0/Breakaway"
# Consent was given before, so the title screen passes in a second and the bot starts the run.
mkdir -p "$work/data"
echo '{"GdprDone": 1}' > "$work/data/prefs.json"

cat > "$work/inner.sh" <<INNER
set -euo pipefail
for i in \$(seq 1 $runs); do
    "$baseline" frames --kind scene --size $size > "$work/base.\$i"
    cp "$work/data/prefs.json" "$work/data/prefs.keep"
    "$game" --autoplay --data-dir "$work/data" --window $size --uncapped --stats --quiet --quit-after $seconds > "$work/game.\$i" 2>/dev/null
    mv "$work/data/prefs.keep" "$work/data/prefs.json"
done
INNER
xvfb-run -a -s "-screen 0 1280x1280x24" bash "$work/inner.sh"

figure() { awk -v k="$1" '$1 == k":" { print $2 }' "$2"; }
median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

echo "run  baseline_p50  baseline_p95  game_p50  game_p95  game_p99  game_alloc_per_frame"
for i in $(seq 1 "$runs"); do
    printf '%-4s %-13s %-13s %-9s %-9s %-9s %s\n' "$i" \
        "$(figure frame_ms_scene_${size}_p50 "$work/base.$i")" "$(figure frame_ms_scene_${size}_p95 "$work/base.$i")" \
        "$(figure frame_ms_p50 "$work/game.$i")" "$(figure frame_ms_p95 "$work/game.$i")" "$(figure frame_ms_p99 "$work/game.$i")" \
        "$(figure managed_alloc_per_frame "$work/game.$i")"
done
for stat in p50 p95; do
    base=$(for i in $(seq 1 "$runs"); do figure frame_ms_scene_${size}_$stat "$work/base.$i"; done | median)
    game=$(for i in $(seq 1 "$runs"); do figure frame_ms_$stat "$work/game.$i"; done | median)
    echo "baseline_frame_ms_${stat}_median: $base ms"
    echo "game_frame_ms_${stat}_median: $game ms"
    echo "ratio_game_to_baseline_${stat}: $(awk -v d="$game" -v b="$base" 'BEGIN { printf "%.3f", d / b }')"
done
echo "game_frame_ms_p99_median: $(for i in $(seq 1 "$runs"); do figure frame_ms_p99 "$work/game.$i"; done | median) ms"
