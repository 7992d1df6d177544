/*
 * Drives iterators that yield waits. Start runs a routine up to its first wait at once; after that
 * Resume steps those whose wait is over, and TweenCompleted steps those waiting for that tween
 * without leaving them to the next Resume. Step records each new wait, which IsDue later tests.
 * Stopped routines stay in the list until Resume sweeps it or Clear empties it.
 */
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;

namespace Breakaway.Host.Timing;

/// <summary>Runs timed routines once per frame, after the frame hooks, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    // Waits end when the clock is within this of their target, so 1/60 s frames land on whole seconds.
    internal const double Tolerance = 1e-5;

    private readonly Runtime runtime;
    private readonly List<Routine> running = [];

    internal RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    internal Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        // A refused start still returns a handle, already stopped, with none of its steps run.
        if (!owner.Owner.ActiveInHierarchy || owner.IsDestroyed)
        {
            runtime.Log.Write($"Routine of {owner} not started: its object is inactive.");
            routine.Stop();
            return routine;
        }
        // Added before its first step, so a StopAllOf made during that step finds it.
        running.Add(routine);
        Step(routine);
        return routine;
    }

    internal void StopAllOf(Behaviour owner)
    {
        foreach (var r in running)
        {
            if (r.Owner == owner) r.Stop();
        }
    }

    internal void Clear()
    {
        foreach (var r in running) r.Stop();
        running.Clear();
    }

    internal void Resume()
    {
        // Steps may start routines, which are appended beyond this count and first looked at by
        // the next Resume. Indexing tolerates that growth, where foreach would throw.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning) continue;
            // A tween killed unfinished would leave its wait never due, so the routine ends here.
            // One that completed counts as finished even if killed.
            if (r.Current.Tween is { IsKilled: true, IsComplete: false } killed) Abandon(r, killed);
            else if (IsDue(r)) Step(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>Goes on with the routines waiting for <paramref name="tween"/>, in the order they were started.</summary>
    internal void TweenCompleted(Tween tween)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsRunning && r.Current.Kind == WaitKind.Tween && r.Current.Tween == tween) Step(r);
        }
    }

    private void Abandon(Routine r, Tween killed)
    {
        runtime.Log.Write($"Routine of {r.Owner} stopped: {killed} was killed before it finished.");
        r.Stop();
    }

    /// <summary>
    /// A NextFrame wait yielded in frame 10 is due from frame 11. The last case waits for another
    /// routine: a missing or stopped target is due at once.
    /// </summary>
    private bool IsDue(Routine r) => r.Current.Kind switch
    {
        WaitKind.NextFrame => runtime.Time.FrameCount > r.WaitFrame,
        WaitKind.Seconds => runtime.Time.Elapsed + Tolerance >= r.WaitUntil,
        WaitKind.RealSeconds => runtime.Time.UnscaledElapsed + Tolerance >= r.WaitUntil,
        WaitKind.Tween => r.Current.Tween!.IsComplete,
        _ => r.Current.Target is not { IsRunning: true },
    };

    private void Step(Routine r)
    {
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception e)
        {
            // An exception ends this routine only; the caller's loop goes on with the others.
            runtime.ReportHookError(r.Owner, e);
            more = false;
        }
        if (!more)
        {
            r.Stop();
            return;
        }
        var wait = r.Steps.Current;
        r.Current = wait;
        r.WaitFrame = runtime.Time.FrameCount;
        // Timed waits count from the moment of this step, not from the previous target: a 0.5 s
        // wait due at 2.5 but resumed at 2.51 makes the next 0.5 s wait end at 3.01.
        r.WaitUntil = wait.Kind switch
        {
            WaitKind.Seconds => runtime.Time.Elapsed + wait.Duration,
            WaitKind.RealSeconds => runtime.Time.UnscaledElapsed + wait.Duration,
            _ => 0,
        };
    }
}
