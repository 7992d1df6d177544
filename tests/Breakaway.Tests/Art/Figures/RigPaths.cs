using Breakaway.Art.Figures;

namespace Breakaway.Tests.Art.Figures;

internal static class RigPaths
{
    /// <summary>Every joint's path from the animator's object, as the clips address them.</summary>
    public static IReadOnlyList<string> All => [.. Rig.Joints.Select(j => Rig.PathOf(j.Joint))];
}
