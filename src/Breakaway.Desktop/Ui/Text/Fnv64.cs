namespace Breakaway.Desktop.Ui.Text;

/// <summary>
/// FNV-1a, 64 bits: enough to tell one cache file's inputs from another's and to catch a damaged file
/// (every step is a bijection of the running value, so a single changed byte always changes the result),
/// without loading a cryptography library for it.
/// </summary>
public struct Fnv64
{
    public const int Size = sizeof(ulong);
    private const ulong Offset = 14695981039346656037;
    private const ulong Prime = 1099511628211;
    private ulong value;

    public static Fnv64 Start() => new() { value = Offset };

    public void Append(ReadOnlySpan<byte> bytes)
    {
        var h = value;
        foreach (var b in bytes) h = (h ^ b) * Prime;
        value = h;
    }

    public readonly ulong Value => value;

    /// <summary>The hash of <paramref name="bytes"/> alone.</summary>
    public static ulong Of(ReadOnlySpan<byte> bytes)
    {
        var hash = Start();
        hash.Append(bytes);
        return hash.Value;
    }
}
