/*
 * Forwards each kind of patch to the Attach method of that kind's data class, handing on the
 * frame, the built obstacle and the mini-games unchanged, except for wall blasts.
 */
using Breakaway.Course;
using Breakaway.Course.Patches.Fence;
using Breakaway.Course.Patches.Guard;
using Breakaway.Course.Patches.Slide;
using Breakaway.Course.Patches.WallBlast;
using Breakaway.Host.Objects;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>Puts the patch behaviour of each kind on a laid-out patch, with the kind's scene data.</summary>
public static class PatchKinds
{
    /// <summary>
    /// A wall patch plays one game: entries after the first are ignored, and passing none throws an
    /// IndexOutOfRangeException.
    /// </summary>
    public static Patch WallBlast(PatchFrame frame, WallBlastParts.Parts parts, params SceneObject[] miniGames) =>
        WallBlastPatchData.Attach(frame, parts, miniGames[0]);

    public static Patch Fence(PatchFrame frame, SceneObject[] variants, params SceneObject[] miniGames) => FencePatchData.Attach(frame, variants, miniGames);

    public static Patch Guard(PatchFrame frame, GuardParts.Parts parts, params SceneObject[] miniGames) => GuardPatchData.Attach(frame, parts, miniGames);

    public static Patch Slide(PatchFrame frame, SceneObject[] variants, params SceneObject[] miniGames) => SlidePatchData.Attach(frame, variants, miniGames);
}
