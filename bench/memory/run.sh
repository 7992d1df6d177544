#!/usr/bin/env bash
# Peak working set of the game while the play bot runs five levels in a 540x960 window, beside the reference
# harness's `scene` frames run at the same size, alternating the two under one Xvfb server. Each program's peak
# is read twice: its own figure (peak_working_set_mb, the kernel's VmHWM) and the maximum resident size the
# kernel reports to /usr/bin/time at exit. Prints each run, the medians, the game-to-baseline ratio and the
# game's memory split (where its resident memory was just before it let go of its GL objects).
#
#   bench/memory/run.sh                       # 3 runs of each (about 4 minutes a game run)
#   RUNS=5 LEVELS=5 SHARED=/path/to/shared bench/memory/run.sh
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
shared=${SHARED:-$root/../shared}
runs=${RUNS:-3}
levels=${LEVELS:-5}
size=540x960

. "$root/bench/frames-common.sh"
command -v /usr/bin/time >/dev/null || { echo "/usr/bin/time is not installed (apt-get install time)" >&2; exit 2; }
# Consent was given before, so the title screen passes in a second and the bot starts the run.
mkdir -p "$work/data"
echo '{"GdprDone": 1}' > "$work/data/prefs.json"

cat > "$work/inner.sh" <<INNER
set -euo pipefail
for i in \$(seq 1 $runs); do
    /usr/bin/time -f "max_rss_kib: %M kB" -o "$work/base.time.\$i" "$baseline" frames --kind scene --size $size > "$work/base.\$i"
    cp "$work/data/prefs.json" "$work/data/prefs.keep"
    /usr/bin/time -f "max_rss_kib: %M kB" -o "$work/game.time.\$i" "$game" --autoplay --levels $levels --data-dir "$work/data" --window $size --stats --quiet > "$work/game.\$i" 2>/dev/null
    mv "$work/data/prefs.keep" "$work/data/prefs.json"
    cat "$work/base.time.\$i" >> "$work/base.\$i"
    cat "$work/game.time.\$i" >> "$work/game.\$i"
done
INNER
echo "# load before: $(uptime)"
xvfb-run -a -s "-screen 0 1280x1280x24" bash "$work/inner.sh"
echo "# load after: $(uptime)"

mib() { awk -v k="$1" 'BEGIN { printf "%.1f", k / 1024 }'; }
echo "run  baseline_peak_mb  baseline_max_rss_mb  game_peak_mb  game_max_rss_mb  game_frames  game_frame_p95"
for i in $(seq 1 "$runs"); do
    printf '%-4s %-17s %-20s %-13s %-16s %-12s %s\n' "$i" \
        "$(figure peak_working_set_mb_scene_$size "$work/base.$i")" "$(mib "$(figure max_rss_kib "$work/base.$i")")" \
        "$(figure peak_working_set_mb "$work/game.$i")" "$(mib "$(figure max_rss_kib "$work/game.$i")")" \
        "$(figure frames "$work/game.$i")" "$(figure frame_ms_p95 "$work/game.$i")"
done
base=$(median_of peak_working_set_mb_scene_$size base)
game=$(median_of peak_working_set_mb game)
echo "baseline_peak_working_set_mb_median: $base MiB"
echo "game_peak_working_set_mb_median: $game MiB"
echo "ratio_game_to_baseline_peak: $(awk -v g="$game" -v b="$base" 'BEGIN { printf "%.3f", g / b }')"
rss_base=$(median_of max_rss_kib base)
rss_game=$(median_of max_rss_kib game)
echo "ratio_game_to_baseline_max_rss: $(awk -v g="$rss_game" -v b="$rss_base" 'BEGIN { printf "%.3f", g / b }')"
for name in managed_heap_mb managed_committed_mb gc_collections_gen0 gc_collections_gen2 jit_methods \
    memory_resident_mb memory_gc_heap_mb memory_native_heap_mb memory_jit_code_mb memory_runtime_code_mb \
    memory_gl_driver_code_mb memory_other_code_mb memory_shared_mb; do
    # Older builds print no split: say so rather than a zero.
    if grep -q "^$name:" "$work/game.1"; then echo "game_${name}_median: $(median_of "$name" game)"; else echo "game_${name}_median: n/a"; fi
done
