using Breakaway.Course.Patches;
using Breakaway.Host.Objects;
using Breakaway.Scenes.MainGame;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Course.Patches.Fence;

/// <summary>The fence patch kind on a laid-out patch: its fence variants, the jump that clears them and its mini-games.</summary>
public static class FencePatchData
{
    /// <summary>The upward impulse that throws the runner up at about 5.5 units a second, clear over a fence.</summary>
    public const float JumpImpulse = RunnerSetup.Mass * 5.5f;

    public static FencePatch Attach(PatchFrame frame, SceneObject[] variants, SceneObject[] miniGames)
    {
        var patch = frame.Finish(frame.Root.AddComponent<FencePatch>(), miniGames);
        patch.fenceObstacles = variants;
        patch.jumpSpeed = JumpImpulse;
        return patch;
    }
}
