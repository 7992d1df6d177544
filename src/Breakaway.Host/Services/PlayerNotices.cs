namespace Breakaway.Host.Services;

/// <summary>
/// Short messages for the player about problems outside the game (progress moved aside, saving off, a link
/// that would not open). The game shows each once, in its own style; the log has the full line beside it.
/// </summary>
public sealed class PlayerNotices
{
    private readonly Queue<string> pending = new();
    private readonly HashSet<string> posted = [];

    public int Count => pending.Count;

    /// <summary>Queues a notice; the same text twice in one run is shown once.</summary>
    public void Post(string text)
    {
        if (posted.Add(text)) pending.Enqueue(text);
    }

    public bool TryTake(out string text) => pending.TryDequeue(out text!);
}
