using Breakaway.Course.Patches;
using Breakaway.Host.Objects;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Course.Patches.Slide;

/// <summary>The slide patch kind on a laid-out patch: its barrier variants and its mini-games.</summary>
public static class SlidePatchData
{
    public static SlidingUnderPatch Attach(PatchFrame frame, SceneObject[] variants, SceneObject[] miniGames)
    {
        var patch = frame.Finish(frame.Root.AddComponent<SlidingUnderPatch>(), miniGames);
        patch.obstacles = variants;
        return patch;
    }
}
