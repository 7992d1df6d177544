/*
 * Couples a step iterator with the wait it last yielded and the clock or frame values that decide
 * when it goes on.
 */
using Breakaway.Host.Objects;

namespace Breakaway.Host.Timing;

/// <summary>Handle to a running timed routine.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal IEnumerator<Wait> Steps { get; }
    internal Wait Current { get; set; }
    /// <summary>
    /// Absolute time on the clock chosen by the wait's kind; 0 for untimed waits.
    /// </summary>
    internal double WaitUntil { get; set; }
    internal long WaitFrame { get; set; }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Steps.Dispose();
    }
}
