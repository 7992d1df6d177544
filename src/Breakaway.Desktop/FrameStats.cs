using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Breakaway.Desktop;

/// <summary>
/// Real frame-to-frame times and managed allocations, for --stats. The first <see cref="WarmUpFrames"/> frames
/// (shader compiles, first uploads) are left out of the figures. Each frame is also split where the window
/// marks it: the runtime's update, the draw calls handed to raylib, and EndDrawing (the last flush, the
/// software rasteriser finishing, the swap). Once the first scene hands over (the title to the game), the
/// worst frame of every scene load and of all play after it are kept too, warm-up or not.
/// </summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 60;

    private readonly double[] samples = new double[1 << 17];
    private int count;
    private long frames;
    private long last;
    private long allocatedAtWarmUp;
    private long allocatedAtEnd;
    private long updateEnded;
    private long submitEnded;
    private double updateMs;
    private double submitMs;
    private double endDrawingMs;
    private double firstFrameMs;
    private double firstFrameCpuSeconds;
    private long firstFrameEnded;
    private double nextSceneMs;
    private bool switched;
    private long loadFramesLeft;
    private int sceneLoads;
    private double worstAfterTitleMs;
    private double worstLoadMs;
    private double worstLaterLoadMs;
    private long playAllocated;
    private long playFrames;
    private (double Update, double Submit, double EndDrawing) worstLoadSplit;
    private MemorySplit? memory;
    private long gcCommittedAtMemory;

    public long Frames => frames;

    /// <summary>Marks the end of the runtime's frame.</summary>
    public void UpdateEnded() => updateEnded = Stopwatch.GetTimestamp();

    /// <summary>Marks the moment the frame's draw calls were all handed over, just before EndDrawing.</summary>
    public void SubmitEnded() => submitEnded = Stopwatch.GetTimestamp();

    /// <summary>Frames after a scene switch counted as its load: the first draws of what it shows land in them.</summary>
    public const int LoadFrames = 30;

    /// <summary>Marks that this frame's update replaced the scene (the frame then draws the new one).</summary>
    public void SceneSwitched() => switched = true;

    /// <summary>Marks the end of a frame without a window: all of it was the update.</summary>
    public void HeadlessFrameEnded()
    {
        UpdateEnded();
        SubmitEnded();
        FrameEnded();
    }

    /// <summary>Marks the end of a frame (after the picture was handed to the display).</summary>
    public void FrameEnded()
    {
        var now = Stopwatch.GetTimestamp();
        frames++;
        if (frames == 1) FirstFrameEnded(now);
        if (frames > 1) LoadFigures(now);
        if (frames == WarmUpFrames) allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
        if (frames > WarmUpFrames && count < samples.Length)
        {
            samples[count++] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            updateMs += Stopwatch.GetElapsedTime(last, updateEnded).TotalMilliseconds;
            submitMs += Stopwatch.GetElapsedTime(updateEnded, submitEnded).TotalMilliseconds;
            endDrawingMs += Stopwatch.GetElapsedTime(submitEnded, now).TotalMilliseconds;
        }
        last = now;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // Play without the scene loads, which make a level's objects and are meant to allocate.
        if (frames > WarmUpFrames && loadFramesLeft <= 0)
        {
            playAllocated += allocated - allocatedAtEnd;
            playFrames++;
        }
        allocatedAtEnd = allocated;
    }

    // The worst frames once the first scene has handed over: every later scene load, and all play after it.
    private void LoadFigures(long now)
    {
        if (switched)
        {
            switched = false;
            if (sceneLoads++ == 0) nextSceneMs = firstFrameMs + Stopwatch.GetElapsedTime(firstFrameEnded, now).TotalMilliseconds;
            loadFramesLeft = LoadFrames + 1;
        }
        if (sceneLoads == 0) return;
        var ms = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        worstAfterTitleMs = Math.Max(worstAfterTitleMs, ms);
        if (loadFramesLeft-- <= 0) return;
        // The first load also meets everything for the first time; the later ones show the cost of a level itself.
        if (sceneLoads > 1) worstLaterLoadMs = Math.Max(worstLaterLoadMs, ms);
        if (ms <= worstLoadMs) return;
        worstLoadMs = ms;
        worstLoadSplit = (Stopwatch.GetElapsedTime(last, updateEnded).TotalMilliseconds, Stopwatch.GetElapsedTime(updateEnded, submitEnded).TotalMilliseconds,
            Stopwatch.GetElapsedTime(submitEnded, now).TotalMilliseconds);
    }

    // Process start to the first picture, as the player waits for it, and the CPU the launch spent by then.
    private void FirstFrameEnded(long now)
    {
        firstFrameEnded = now;
        using var self = Process.GetCurrentProcess();
        firstFrameMs = (DateTime.Now - self.StartTime).TotalMilliseconds;
        firstFrameCpuSeconds = self.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>Notes where the resident memory is now, for the report; called before the run's GL objects and sounds are let go.</summary>
    public void NoteMemory()
    {
        memory = MemorySplit.OfThisProcess();
        gcCommittedAtMemory = GC.GetGCMemoryInfo().TotalCommittedBytes;
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    public static double Percentile(ReadOnlySpan<double> sorted, double percent)
    {
        if (sorted.Length == 0) return 0;
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>One figure a line, as "name: value unit".</summary>
    public string Report()
    {
        var sorted = samples.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        var measured = Math.Max(0, frames - WarmUpFrames);
        var text = new StringBuilder();
        void Line(string name, double value, string unit) =>
            text.Append(CultureInfo.InvariantCulture, $"{name}: {value:0.###} {unit}\n");

        Line("frames", frames, "count");
        Line("frame_ms_avg", sorted.Length == 0 ? 0 : sorted.Average(), "ms");
        Line("frame_ms_p50", Percentile(sorted, 50), "ms");
        Line("frame_ms_p95", Percentile(sorted, 95), "ms");
        Line("frame_ms_p99", Percentile(sorted, 99), "ms");
        Line("frame_ms_max", sorted.Length == 0 ? 0 : sorted[^1], "ms");
        Line("update_ms_avg", count == 0 ? 0 : updateMs / count, "ms");
        Line("submit_ms_avg", count == 0 ? 0 : submitMs / count, "ms");
        Line("enddrawing_ms_avg", count == 0 ? 0 : endDrawingMs / count, "ms");
        Line("managed_alloc_per_frame", measured == 0 ? 0 : (allocatedAtEnd - allocatedAtWarmUp) / (double)measured, "bytes");
        Line("managed_alloc_per_frame_outside_loads", playFrames == 0 ? 0 : playAllocated / (double)playFrames, "bytes");
        Line("startup_to_first_frame_ms", firstFrameMs, "ms");
        Line("cpu_s_at_first_frame", firstFrameCpuSeconds, "s");
        Line("startup_to_next_scene_ms", nextSceneMs, "ms");
        Line("scene_loads", sceneLoads, "count");
        Line("load_frame_ms_max", worstLoadMs, "ms");
        Line("load_frame_ms_max_update", worstLoadSplit.Update, "ms");
        Line("load_frame_ms_max_submit", worstLoadSplit.Submit, "ms");
        Line("load_frame_ms_max_enddrawing", worstLoadSplit.EndDrawing, "ms");
        Line("load_frame_ms_max_after_first_load", worstLaterLoadMs, "ms");
        Line("frame_ms_max_after_first_scene", worstAfterTitleMs, "ms");
        using var self = Process.GetCurrentProcess();
        Line("cpu_s_total", self.TotalProcessorTime.TotalSeconds, "s");
        Line("peak_working_set_mb", self.PeakWorkingSet64 / 1048576.0, "MiB");
        Line("working_set_mb", self.WorkingSet64 / 1048576.0, "MiB");
        var heap = GC.GetGCMemoryInfo();
        Line("managed_heap_mb", heap.HeapSizeBytes / 1048576.0, "MiB");
        Line("managed_committed_mb", heap.TotalCommittedBytes / 1048576.0, "MiB");
        Line("jit_methods", System.Runtime.JitInfo.GetCompiledMethodCount(), "count");
        Line("jit_il_kib", System.Runtime.JitInfo.GetCompiledILBytes() / 1024.0, "KiB");
        Line("gc_collections_gen0", GC.CollectionCount(0), "count");
        Line("gc_collections_gen2", GC.CollectionCount(2), "count");
        if (memory is not null) text.Append(memory.Report(gcCommittedAtMemory));
        return text.ToString();
    }
}
