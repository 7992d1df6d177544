namespace Breakaway.Desktop;

/// <summary>The --screenshot-at requests, taken in time order, each at the first frame at or past its time.</summary>
public sealed class ScreenshotSchedule(IEnumerable<(double Seconds, string File)> requests)
{
    private readonly Queue<(double Seconds, string File)> pending = new(requests.OrderBy(r => r.Seconds));

    public int Remaining => pending.Count;

    /// <summary>The next file due by <paramref name="elapsed"/> seconds, one per call.</summary>
    public bool TryTakeDue(double elapsed, out string file)
    {
        if (pending.Count > 0 && pending.Peek().Seconds <= elapsed)
        {
            file = pending.Dequeue().File;
            return true;
        }
        file = "";
        return false;
    }
}
