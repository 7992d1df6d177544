using Breakaway.Host.Objects;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Course.Patches.Guard;

/// <summary>The guard patch kind on a laid-out patch: its guard, muzzle, lane targets, bullet and mini-games.</summary>
public static class GuardPatchData
{
    public static GaurdPatch Attach(PatchFrame frame, GuardParts.Parts parts, SceneObject[] miniGames)
    {
        var patch = frame.Finish(frame.Root.AddComponent<GaurdPatch>(), miniGames);
        patch.AiPolice = parts.Guard;
        patch.bullet = parts.Bullet;
        patch.bulletPos = parts.Muzzle;
        patch.bulletSpeed = GuardParts.BulletMass * GuardParts.BulletFlightSpeed;
        patch.animPoints = parts.Lanes;
        return patch;
    }
}
