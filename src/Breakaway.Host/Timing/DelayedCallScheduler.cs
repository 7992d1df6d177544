/*
 * Keeps delayed calls in one list and runs them from a second. Cancelling, by handle, by action or
 * by owner, only clears IsPending, so nothing is removed while a loop is reading the list. RunDue
 * copies due entries out, sorts and runs them, then sweeps the finished and cancelled ones, which
 * leaves a running call free to add or cancel others.
 */
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;

namespace Breakaway.Host.Timing;

/// <summary>
/// Operations run after a number of seconds, once per frame after the routines, earliest first.
/// They run even if the object has become inactive; they end with their behaviour's destruction.
/// A call scheduled while calls are running waits for the next frame, so zero delays cannot loop.
/// </summary>
public sealed class DelayedCallScheduler
{
    private readonly Runtime runtime;
    private readonly List<DelayedCall> pending = [];
    private readonly List<DelayedCall> due = [];
    private long nextOrder;

    internal DelayedCallScheduler(Runtime runtime) => this.runtime = runtime;

    public int Count => pending.Count;

    internal DelayedCall Add(Behaviour owner, Action call, float seconds, bool unscaled)
    {
        var now = unscaled ? runtime.Time.UnscaledElapsed : runtime.Time.Elapsed;
        // Negative delays count as zero. The rising order number settles ties between equal due
        // times.
        var entry = new DelayedCall(owner, call, now + Math.Max(0f, seconds), nextOrder++, unscaled);
        pending.Add(entry);
        return entry;
    }

    public bool IsScheduled(Behaviour owner, Action call)
    {
        foreach (var c in pending)
        {
            // Delegates compare by target and method, so a new delegate for the same instance
            // method still matches.
            if (c.IsPending && c.Owner == owner && c.Call == call) return true;
        }
        return false;
    }

    internal void Cancel(Behaviour owner, Action call)
    {
        foreach (var c in pending)
        {
            if (c.Owner == owner && c.Call == call) c.IsPending = false;
        }
    }

    internal void RemoveAllOf(Behaviour owner)
    {
        foreach (var c in pending)
        {
            if (c.Owner == owner) c.IsPending = false;
        }
    }

    internal void Clear()
    {
        // The flags matter even though the list is emptied: a batch already copied to due checks
        // them before each call.
        foreach (var c in pending) c.IsPending = false;
        pending.Clear();
    }

    internal void RunDue()
    {
        var scaledNow = runtime.Time.Elapsed + RoutineScheduler.Tolerance;
        var realNow = runtime.Time.UnscaledElapsed + RoutineScheduler.Tolerance;
        foreach (var c in pending)
        {
            if (c.IsPending && c.Due <= (c.Unscaled ? realNow : scaledNow)) due.Add(c);
        }
        if (due.Count == 0)
        {
            pending.RemoveAll(static c => !c.IsPending);
            return;
        }
        // List.Sort is not stable, so Order decides ties: with equal Due, order 4 runs before
        // order 5.
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var c in due)
        {
            // Checked again because an earlier call in this batch may have cancelled this one or
            // destroyed its owner.
            if (!c.IsPending || c.Owner.IsDestroyed) continue;
            // Cleared before the call, so an action that schedules itself again is tracked by its
            // new entry alone.
            c.IsPending = false;
            try
            {
                c.Call();
            }
            catch (Exception e)
            {
                runtime.ReportHookError(c.Owner, e);
            }
        }
        due.Clear();
        pending.RemoveAll(static c => !c.IsPending);
    }
}
