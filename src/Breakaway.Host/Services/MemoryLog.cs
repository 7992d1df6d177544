namespace Breakaway.Host.Services;

/// <summary>Keeps every log line, for tests and the play bot to read.</summary>
public sealed class MemoryLog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Add(string line) => lines.Add(line);

    public int Count(string line) => lines.Count(l => l == line);

    public bool Contains(string line) => lines.Contains(line);

    public void Clear() => lines.Clear();
}
