#!/usr/bin/env bash
# Frame cost of the window's sample scene next to the reference harness's `scene` kind (the same content:
# road of 40 boxes, 60-box wall, 30 trees, 5 figures, the 2D overlay), at 540x960, under one Xvfb server,
# alternating the two so both see the same machine load. Prints each run, the medians of the average and
# of the median frame time, and the demo-to-baseline ratios of both.
#
#   bench/desktop-frames/run.sh                 # 5 runs of each
#   RUNS=3 SHARED=/path/to/shared bench/desktop-frames/run.sh
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
shared=${SHARED:-$root/../shared}
runs=${RUNS:-7}
seconds=${SECONDS_PER_RUN:-6}
size=540x960

. "$root/bench/frames-common.sh"

cat > "$work/inner.sh" <<INNER
set -euo pipefail
for i in \$(seq 1 $runs); do
    "$baseline" frames --kind scene --size $size > "$work/base.\$i"
    "$game" --demo-host --window $size --uncapped --stats --quiet --quit-after $seconds > "$work/demo.\$i" 2>/dev/null
done
INNER
xvfb-run -a -s "-screen 0 1280x1280x24" bash "$work/inner.sh"

echo "run  baseline_avg  baseline_p50  baseline_p95  demo_avg  demo_p50  demo_p95  demo_alloc_per_frame  demo_peak_mb"
for i in $(seq 1 "$runs"); do
    printf '%-4s %-13s %-13s %-13s %-9s %-9s %-9s %-21s %s\n' "$i" \
        "$(figure frame_ms_scene_${size}_avg "$work/base.$i")" "$(figure frame_ms_scene_${size}_p50 "$work/base.$i")" \
        "$(figure frame_ms_scene_${size}_p95 "$work/base.$i")" \
        "$(figure frame_ms_avg "$work/demo.$i")" "$(figure frame_ms_p50 "$work/demo.$i")" "$(figure frame_ms_p95 "$work/demo.$i")" \
        "$(figure managed_alloc_per_frame "$work/demo.$i")" "$(figure peak_working_set_mb "$work/demo.$i")"
done
for stat in avg p50; do
    base=$(median_of frame_ms_scene_${size}_$stat base)
    demo=$(median_of frame_ms_$stat demo)
    echo "baseline_frame_ms_${stat}_median: $base ms"
    echo "demo_frame_ms_${stat}_median: $demo ms"
    echo "ratio_demo_to_baseline_${stat}: $(awk -v d="$demo" -v b="$base" 'BEGIN { printf "%.3f", d / b }')"
done
