/*
 * Plays a set number of levels with the bot and prints allocations and time per kind of frame. Run
 * parses the level count, builds a runtime and steps it until the bot's run asks to quit or a
 * frame limit is reached. Around each frame it takes the difference of two counters and adds it to
 * the tally of the phase that PhaseOf read beforehand. The bot's own lines, the table and the
 * overall speed are printed only after the loop.
 */
using System.Diagnostics;
using System.Globalization;
using Breakaway.Autoplay;
using Breakaway.Flow;
using Breakaway.Host.Loop;
using Breakaway.Scenes;

namespace Breakaway.Benchmarks.Level;

/// <summary>
/// A measured run, not a BenchmarkDotNet one: the bot plays levels headless from the title screen at seed 7
/// and every frame's managed allocations are counted and filed under what the frame was spent on, so a
/// regression shows which part of play it came from. It also times the run as game seconds per wall second.
/// <c>dotnet run -c Release --project bench/Breakaway.Benchmarks -- --frames-by-phase [levels]</c>
/// </summary>
public static class LevelPlayHarness
{
    public const string Flag = "--frames-by-phase";
    private const float FrameTime = 1f / 60f;
    /// <summary>
    /// 60 frames x 60 s x 60 min = 216,000 frames, one hour of game time, so a bot that never
    /// finishes can't keep the loop running.
    /// </summary>
    private const long FrameLimit = 60L * 60 * 60;

    public static int Run(string[] args)
    {
        var levels = 5;
        // The flag itself is args[0]. NumberStyles.None accepts digits alone, so "-3", "+3" and "
        // 3" are refused along with 0.
        if (args.Length > 1 && (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out levels) || levels < 1))
        {
            Console.Error.WriteLine($"{Flag}: the number of levels must be a whole number above zero, not \"{args[1]}\".");
            return 2;
        }

        var lines = new List<string>();
        var runtime = new Runtime(new RuntimeSettings { Seed = 7 });
        var bot = runtime.System<PlayBot>();
        bot.Levels = levels;
        // Bot output is collected, not printed, to keep console writes out of the measured frames.
        bot.Print = lines.Add;
        SceneCatalog.Register(runtime.Scenes);
        runtime.LoadScene(SceneCatalog.First);

        var tally = new PhaseTally[Enum.GetValues<FramePhase>().Length];
        var frames = 0L;
        var gcBefore = GC.CollectionCount(0);
        var wall = Stopwatch.StartNew();
        while (!runtime.QuitRequested && frames < FrameLimit)
        {
            // Phase and scene are read before the frame, because the frame may change both.
            var phase = PhaseOf(runtime);
            var scene = runtime.ActiveScene;
            var started = Stopwatch.GetTimestamp();
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Frame(FrameTime);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var ticks = Stopwatch.GetTimestamp() - started;
            // A changed scene overrides the phase read earlier, so the cost of loading doesn't
            // inflate the figures of play.
            if (runtime.ActiveScene != scene) phase = FramePhase.Load;
            tally[(int)phase].Add(bytes, ticks);
            frames++;
        }
        wall.Stop();

        foreach (var line in lines) Console.WriteLine(line);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{"phase",-10} {"frames",8} {"bytes/frame",12} {"max",10} {"frames>0",9} {"us/frame",9}"));
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            var t = tally[(int)phase];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{phase,-10} {t.Frames,8} {t.Mean,12:0.0} {t.Max,10} {t.Allocating,9} {t.MicrosecondsPerFrame,9:0.0}"));
        }
        var played = frames * (double)FrameTime;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames, {played:0.0} s of play in {wall.Elapsed.TotalSeconds:0.00} s: {played / wall.Elapsed.TotalSeconds:0}x real time, {GC.CollectionCount(0) - gcBefore} gen-0 collections"));
        // Stopping at the frame limit with the bot not done also gives 1; a bad argument gave 2
        // above.
        return bot.Done && !bot.Stuck ? 0 : 1;
    }

    private static FramePhase PhaseOf(Runtime runtime)
    {
        // The order decides overlaps: an open mini-game counts as one even if game time is frozen.
        if (UiManager.instance is { IsTimerRunning: true }) return FramePhase.MiniGame;
        if (runtime.Time.TimeScale == 0f || MainGameManager.instance is not { } game) return FramePhase.Dialog;
        return game.speed > 0f ? FramePhase.Running : FramePhase.Obstacle;
    }

    /// <summary>
    /// A mutable struct held in an array: Add must be called on the array element itself, since on
    /// a local copy the sums would be lost.
    /// </summary>
    private struct PhaseTally
    {
        public long Frames;
        public long Bytes;
        public long Max;
        public long Allocating;
        public long Ticks;

        public readonly double Mean => Frames == 0 ? 0 : (double)Bytes / Frames;

        /// <summary>
        /// Stopwatch ticks to microseconds: at 10,000,000 ticks a second, 50,000 ticks over 10
        /// frames give 500.
        /// </summary>
        public readonly double MicrosecondsPerFrame => Frames == 0 ? 0 : Ticks * 1e6 / Stopwatch.Frequency / Frames;

        public void Add(long bytes, long ticks)
        {
            Ticks += ticks;
            Frames++;
            Bytes += bytes;
            Max = Math.Max(Max, bytes);
            if (bytes > 0) Allocating++;
        }
    }
}
