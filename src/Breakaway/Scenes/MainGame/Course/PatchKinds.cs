using Breakaway.Course;
using Breakaway.Host.Objects;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>Puts the patch behaviour of each kind on a laid-out patch, with the kind's scene data.</summary>
public static class PatchKinds
{
    public static Patch WallBlast(PatchFrame frame, WallBlastParts.Parts parts, params SceneObject[] miniGames)
    {
        var patch = frame.Finish(frame.Root.AddComponent<ResumingPatch>(), miniGames);
        patch.obstacles = [parts.Wall];
        return patch;
    }

    public static Patch Fence(PatchFrame frame, SceneObject[] variants, params SceneObject[] miniGames) => Crossing(frame, variants, miniGames);

    public static Patch Slide(PatchFrame frame, SceneObject[] variants, params SceneObject[] miniGames) => Crossing(frame, variants, miniGames);

    private static Patch Crossing(PatchFrame frame, SceneObject[] variants, SceneObject[] miniGames)
    {
        var patch = frame.Finish(frame.Root.AddComponent<ResumingPatch>(), miniGames);
        variants[0].SetActive(true);
        patch.obstacles = [variants[0]];
        return patch;
    }
}
