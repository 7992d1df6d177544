namespace Breakaway.Host.Services;

/// <summary>
/// The runtime's debug log: plain lines handed to every sink (the log file, stderr with --verbose, memory in tests).
/// The program hands in its standard error; a log made without one reaches its sinks only.
/// </summary>
public sealed class Log(Action<string>? standardError = null)
{
    private readonly List<Action<string>> sinks = [];
    private bool toStandardError;

    /// <summary>What the player should see of the warnings that concern them.</summary>
    public PlayerNotices Notices { get; } = new();

    public void AddSink(Action<string> sink) => sinks.Add(sink);

    public void AddStandardErrorSink()
    {
        if (toStandardError || standardError is null) return;
        toStandardError = true;
        sinks.Add(standardError);
    }

    public void Write(string line)
    {
        foreach (var sink in sinks) sink(line);
    }

    /// <summary>A problem the player must hear about (lost saves, bad files): always reaches stderr, with or without --verbose.</summary>
    public void Warn(string line)
    {
        Write(line);
        if (!toStandardError) standardError?.Invoke(line);
    }

    /// <summary>A warning the player sees too: <paramref name="line"/> goes to the log, <paramref name="notice"/> on screen.</summary>
    public void Notify(string notice, string line)
    {
        Warn(line);
        Notices.Post(notice);
    }
}
