namespace Breakaway.Host.Services;

/// <summary>The runtime's debug log: plain lines handed to every sink (stderr unless --quiet, memory in tests).</summary>
public sealed class Log
{
    private readonly List<Action<string>> sinks = [];
    private bool toStandardError;

    public void AddSink(Action<string> sink) => sinks.Add(sink);

    public void AddStandardErrorSink()
    {
        if (toStandardError) return;
        toStandardError = true;
        sinks.Add(static line => Console.Error.WriteLine(line));
    }

    public void Write(string line)
    {
        foreach (var sink in sinks) sink(line);
    }

    /// <summary>A problem the player must hear about (lost saves, bad files): always reaches stderr, even with --quiet.</summary>
    public void Warn(string line)
    {
        Write(line);
        if (!toStandardError) Console.Error.WriteLine(line);
    }
}
