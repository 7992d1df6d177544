using System.Numerics;
using Breakaway.Art;
using Breakaway.Course.Patches;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.MiniGames.OddOneOut;
using Breakaway.Scenes.MainGame.Course;
using Breakaway.Scenes.MainGame.Hud;

namespace Breakaway.Course.Patches.WallBlast;

/// <summary>
/// The wall-blast patch kind on a laid-out wall: its wall, bomb, blast, guards and guns, and one wrong item
/// per picker set standing where the bomb would go, each a picture of the set's odd one out.
/// </summary>
public static class WallBlastPatchData
{
    /// <summary>
    /// The blast's force and the push on the guards are set amounts, so these weights decide how they read:
    /// bricks tumble out at about six units a second, guards and guns are thrown at about eight to ten.
    /// </summary>
    public const float BrickMass = 15f;
    public const float GuardMass = 6f;
    public const float GunMass = 5f;

    public static StartingPatch Attach(PatchFrame frame, WallBlastParts.Parts parts, SceneObject picker)
    {
        var patch = frame.Finish(frame.Root.AddComponent<StartingPatch>(), picker);
        patch.distructableWall = parts.Wall;
        patch.bomb = parts.Bomb;
        patch.explosionParticles = parts.Explosion;
        // The blast is heard when its effect is first shown.
        var bang = parts.Explosion.AddComponent<AudioSource>();
        bang.Clip = HudArt.Sounds.Explosion;
        bang.PlayOnCreate = true;
        patch.policeGaurds = parts.Guards;
        patch.policeGuns = parts.Guns;
        Weigh(parts.Wall.Transform.Children.Select(c => c.Owner), BrickMass);
        Weigh(parts.Guards, GuardMass);
        Weigh(parts.Guns, GunMass);
        var wrong = picker.GetComponent<SelectOptions>()?.wrongSprite ?? [];
        var at = parts.Bomb.Transform.LocalPosition;
        patch.allWrongItems = [.. wrong.Select((sprite, k) => WrongItem(frame.Root, k, at, sprite))];
        return patch;
    }

    private static void Weigh(IEnumerable<SceneObject> things, float mass)
    {
        foreach (var thing in things)
        {
            if (thing.GetComponent<RigidBody>() is { } body) body.Mass = mass;
        }
    }

    /// <summary>Item <paramref name="k"/>'s picture on a stand, facing back down the road where the camera comes from.</summary>
    private static SceneObject WrongItem(SceneObject patch, int k, Vector3 at, Sprite picture)
    {
        var scene = patch.Scene!;
        var item = Props.Empty(scene, $"WrongItem{k}", patch, at, active: false);
        item.AddComponent<WrongItemAlarm>();
        Props.Shape(scene, item, Mesh.CylinderOf(16), new Vector3(0f, 0.05f, 0f), new Vector3(0.7f, 0.1f, 0.7f), Palette.WoodDark, "Stand").BlobShadow = true;
        var board = Props.Shape(scene, item, Mesh.Plane, new Vector3(0f, 0.85f, 0f), new Vector3(1.3f, 1f, 1.3f), Colour.White.WithAlpha(0.99f), "Picture");
        board.Texture = picture.Texture;
        // The plane's front (+y) turned to face -x, the picture's top up and its left on the viewer's left.
        board.Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(0, 0, -1, 0, -1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1));
        return item;
    }
}
