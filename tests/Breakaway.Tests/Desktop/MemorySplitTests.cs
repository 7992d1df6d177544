/*
 * Feeds MemorySplit.Read a hand-written listing of memory mappings and checks that the resident
 * size of each lands in one category, chosen by the mapping's path and flags. A second test checks
 * how Report divides the anonymous part between the garbage collector and native code.
 */
using Breakaway.Desktop;

namespace Breakaway.Tests.Desktop;

public sealed class MemorySplitTests
{
    // Mappings as the kernel lists them, each followed by some of its fields; only "Rss:" counts.
    private const string Smaps = """
        5581d2a00000-5581d2a10000 r-xp 00000000 08:01 1001                       /opt/game/Breakaway
        Size:                 64 kB
        Rss:                  40 kB
        Anonymous:             0 kB
        7f10a0000000-7f10a4000000 rw-p 00000000 00:00 0 
        Rss:                2048 kB
        Anonymous:          2048 kB
        7f10b0000000-7f10b0100000 rw-p 00000000 00:00 0                          [heap]
        Rss:                1024 kB
        7f10c0000000-7f10c0800000 r-xp 00000000 08:01 2002                       /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:                 512 kB
        AnonHugePages:         0 kB
        7f10c1000000-7f10c1100000 r--p 00000000 08:01 2003                       /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so
        Rss:                 256 kB
        7f10c2000000-7f10c2100000 r-xs 00000000 00:01 3004                       /memfd:doublemapper (deleted)
        Rss:                 300 kB
        7f10c3000000-7f10c3100000 r--p 00000000 08:01 2005                       /usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.0/System.Private.CoreLib.dll
        Rss:                 200 kB
        7f10c4000000-7f10c4100000 r-xp 00000000 08:01 2006                       /usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.0/libcoreclr.so
        Rss:                 100 kB
        7f10c5000000-7f10c5100000 r-xp 00000000 08:01 2007                       /usr/lib/x86_64-linux-gnu/libc.so.6
        Rss:                  60 kB
        7f10c6000000-7f10c6100000 rw-s 00000000 00:01 4008                       /SYSV00000000 (deleted)
        Rss:                  20 kB
        7ffd10000000-7ffd10021000 rw-p 00000000 00:00 0                          [stack]
        Rss:                  16 kB
        VmFlags: rd wr mr mw me gd ac
        """;

    [Fact]
    public void Each_mapping_is_counted_once_under_its_kind()
    {
        // The listing ends with a VmFlags line that carries no size, so the reader has to pass
        // over lines that are not numbers in kB.
        var split = MemorySplit.Read(new StringReader(Smaps));

        // Runtime code is 40 (the game) + 200 (CoreLib) + 100 (libcoreclr) = 340, and the GL
        // driver is 512 (LLVM) + 256 (swrast) = 768. Anonymous is 2048 + 1024 (heap) + 16 (stack)
        // = 3088. The doublemapper mapping counts as JIT code although it has a path, and the SYSV
        // one as shared.
        Assert.Equal(new MemorySplit(RuntimeCodeKib: 340, GlDriverKib: 768, JitCodeKib: 300, OtherFilesKib: 60, AnonymousKib: 3088, SharedKib: 20), split);
        // The total equals the sum of the Rss lines, so a mapping dropped or counted twice shows
        // up here.
        Assert.Equal(4576, split.TotalKib);
    }

    /// <summary>
    /// 3072 KiB is 3 MiB. With 1 MiB committed, 2 MiB remain for native code; with 8 MiB committed
    /// the collector's share is capped at 3, so the native share is 0 and not negative.
    /// </summary>
    [Theory]
    [InlineData(1L << 20, "memory_gc_heap_mb: 1.0 MiB", "memory_native_heap_mb: 2.0 MiB")]
    [InlineData(8L << 20, "memory_gc_heap_mb: 3.0 MiB", "memory_native_heap_mb: 0.0 MiB")]
    public void The_anonymous_part_is_split_by_what_the_collector_has_committed(long gcCommitted, string gcLine, string nativeLine)
    {
        var report = new MemorySplit(0, 0, 0, 0, AnonymousKib: 3072, 0).Report(gcCommitted);

        Assert.Contains(gcLine + "\n", report);
        Assert.Contains(nativeLine + "\n", report);
    }
}
