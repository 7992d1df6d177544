/*
 * Pairs an action with its absolute due time and a sequence number; cancelling only clears a flag,
 * and the scheduler discards the entry later.
 */
using Breakaway.Host.Objects;

namespace Breakaway.Host.Timing;

/// <summary>Handle to an operation scheduled to run later.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Behaviour owner, Action call, double due, long order, bool unscaled)
    {
        Owner = owner;
        // Due is measured on the unscaled clock when unscaled is true, otherwise on the scaled
        // one.
        Call = call;
        Due = due;
        Order = order;
        Unscaled = unscaled;
    }

    public Behaviour Owner { get; }
    public bool IsPending { get; internal set; } = true;

    internal Action Call { get; }
    internal double Due { get; }
    internal long Order { get; }
    internal bool Unscaled { get; }

    public void Cancel() => IsPending = false;
}
