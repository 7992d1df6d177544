using System.Globalization;

namespace Breakaway.Desktop;

/// <summary>
/// Where the resident memory is, from the kernel's per-mapping figures (/proc/self/smaps), for --stats:
/// the runtime's code and assemblies, the software GL driver's code, the code the JIT made, other libraries,
/// anonymous memory (the garbage-collected heap and native allocations, told apart with the runtime's own
/// committed figure) and shared memory (the X server's image buffers).
/// </summary>
public sealed record MemorySplit(double RuntimeCodeKib, double GlDriverKib, double JitCodeKib, double OtherFilesKib, double AnonymousKib, double SharedKib)
{
    public double TotalKib => RuntimeCodeKib + GlDriverKib + JitCodeKib + OtherFilesKib + AnonymousKib + SharedKib;

    /// <summary>This process's split now, or null where the kernel does not offer it.</summary>
    public static MemorySplit? OfThisProcess()
    {
        try
        {
            using var smaps = File.OpenText("/proc/self/smaps");
            return Read(smaps);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Adds up each mapping's resident size ("Rss:") under the kind of thing it maps.</summary>
    public static MemorySplit Read(TextReader smaps)
    {
        double runtime = 0, gl = 0, jit = 0, files = 0, anonymous = 0, shared = 0;
        var kind = Kind.Anonymous;
        while (smaps.ReadLine() is { } line)
        {
            if (IsMappingHeader(line))
            {
                kind = KindOf(line);
                continue;
            }
            if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
            var kib = double.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
            switch (kind)
            {
                case Kind.Runtime: runtime += kib; break;
                case Kind.GlDriver: gl += kib; break;
                case Kind.JitCode: jit += kib; break;
                case Kind.OtherFile: files += kib; break;
                case Kind.Shared: shared += kib; break;
                default: anonymous += kib; break;
            }
        }
        return new MemorySplit(runtime, gl, jit, files, anonymous, shared);
    }

    /// <summary>The split as "name: value MiB" lines; the anonymous part is divided by <paramref name="gcCommittedBytes"/>.</summary>
    public string Report(long gcCommittedBytes)
    {
        var gc = gcCommittedBytes / 1024.0;
        var lines = new (string Name, double Kib)[]
        {
            ("memory_resident_mb", TotalKib),
            ("memory_gc_heap_mb", Math.Min(gc, AnonymousKib)),
            ("memory_native_heap_mb", Math.Max(0, AnonymousKib - gc)),
            ("memory_jit_code_mb", JitCodeKib),
            ("memory_runtime_code_mb", RuntimeCodeKib),
            ("memory_gl_driver_code_mb", GlDriverKib),
            ("memory_other_code_mb", OtherFilesKib),
            ("memory_shared_mb", SharedKib),
        };
        return string.Concat(lines.Select(l => string.Create(CultureInfo.InvariantCulture, $"{l.Name}: {l.Kib / 1024.0:0.0} MiB\n")));
    }

    private enum Kind
    {
        Anonymous,
        Runtime,
        GlDriver,
        JitCode,
        OtherFile,
        Shared,
    }

    private static readonly System.Buffers.SearchValues<char> AddressChars = System.Buffers.SearchValues.Create("0123456789abcdef-");

    // "start-end perms offset dev inode [name]"; the field lines under it are "Name: value".
    private static bool IsMappingHeader(string line)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        if (space <= 0) return false;
        var range = line.AsSpan(0, space);
        return range.Contains('-') && !range.ContainsAnyExcept(AddressChars);
    }

    private static Kind KindOf(string header)
    {
        var fields = header.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var name = fields.Length == 6 ? fields[5].Trim() : "";
        if (name.Length == 0 || name.StartsWith('[')) return Kind.Anonymous;
        // The JIT writes code through one view of a memory file and runs it through another.
        if (name.StartsWith("/memfd:doublemapper", StringComparison.Ordinal)) return Kind.JitCode;
        if (name.StartsWith("/SYSV", StringComparison.Ordinal) || name.StartsWith("/memfd:", StringComparison.Ordinal) || name.StartsWith("/dev/shm/", StringComparison.Ordinal)) return Kind.Shared;
        var file = Path.GetFileName(name);
        if (file.StartsWith("libLLVM", StringComparison.Ordinal) || file.Contains("_dri", StringComparison.Ordinal) || file.StartsWith("libgallium", StringComparison.Ordinal)
            || file.StartsWith("libGL", StringComparison.Ordinal) || file.StartsWith("libglapi", StringComparison.Ordinal) || file.StartsWith("libEGL", StringComparison.Ordinal))
            return Kind.GlDriver;
        if (file.EndsWith(".dll", StringComparison.Ordinal) || file is "libcoreclr.so" or "libclrjit.so" or "libSystem.Native.so" or "libhostfxr.so" or "libhostpolicy.so" or "Breakaway")
            return Kind.Runtime;
        return Kind.OtherFile;
    }
}
