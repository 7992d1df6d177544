using Breakaway.Art;

namespace Breakaway.Tests.Course.Patches;

/// <summary>The real art kit, loaded once for the tests that look at shipped pictures and sounds.</summary>
public static class Kit
{
    private static readonly Lazy<ArtKit> shared = new(() => ArtKit.Load());

    public static ArtKit Shared => shared.Value;
}
