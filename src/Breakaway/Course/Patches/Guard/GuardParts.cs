using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Figures;
using Breakaway.Art.Props;
using Breakaway.Host.Audio;
using Breakaway.Host.Effects;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Scenes.MainGame.Course;
using Breakaway.Scenes.MainGame.Hud;
using static Breakaway.Art.ArtKitParts;

namespace Breakaway.Course.Patches.Guard;

/// <summary>
/// What a guard patch stands on the road: the kit's armed guard at his post ahead, the muzzle point the shots
/// leave from, one lane target per lane (hidden until he aims at it) and the bullet template. A target is an
/// aim point at chest height with the kit's marker on the road below it, so the shot flies through where a
/// runner in that lane is, and the lanes are as wide as a push of the patch carries the runner.
/// </summary>
public static class GuardParts
{
    /// <summary>How far across a push of <see cref="GaurdPatch.LanePush"/> slides the runner before the road stops him.</summary>
    public const float LaneWidth = 1.95f;

    /// <summary>Along the patch, where the runner meets the shot: about 0.8 s after he runs on from the trigger.</summary>
    public const float MarkerX = 16f;

    /// <summary>Along the patch, where the guard stands, well ahead of the lanes.</summary>
    public const float StandX = 29f;
    public const float AimHeight = 1f;

    /// <summary>The bullet's speed; with the guard's distance it decides when the shot reaches the lanes.</summary>
    public const float BulletFlightSpeed = 15f;
    public const float BulletMass = 0.2f;

    /// <summary>From the guard's feet: clear in front of his body (he faces −x), so a shot does not start inside him.</summary>
    private static readonly Vector3 MuzzleOffset = new(-0.85f, 1.45f, 0f);

    public sealed record Parts(SceneObject Guard, Transform Muzzle, SceneObject[] Lanes, SceneObject Bullet);

    /// <summary>A guard on a sandbagged post at the roadside.</summary>
    public static Parts Post(Scene scene, SceneObject patch)
    {
        var post = Props.Empty(scene, "GuardPost", patch, new Vector3(StandX, 0f, -(PatchFrames.RoadHalfWidth + 1.7f)));
        Props.Shape(scene, post, Mesh.RoundedBox(0.08f), new Vector3(0f, 0.25f, 0f), new Vector3(2.2f, 0.5f, 2.2f), Palette.WoodDark, "Platform").BlobShadow = true;
        for (var k = 0; k < 7; k++)
        {
            var angle = (k - 3) * 0.45f;
            var at = new Vector3(-MathF.Cos(angle) * 1.05f, 0.72f, MathF.Sin(angle) * 1.05f);
            Props.Shape(scene, post, Mesh.RoundedBox(0.2f), at, new Vector3(0.5f, 0.42f, 0.8f), Palette.GrassAutumn, "Sandbag")
                .Transform.LocalRotation = Props.Yaw(angle * 180f / MathF.PI);
        }
        Props.Block(scene, post, new Vector3(0.9f, 1.6f, -0.9f), new Vector3(0.1f, 3.2f, 0.1f), Palette.MetalDark, "Pole");
        Props.Block(scene, post, new Vector3(0.9f, 3.0f, -0.55f), new Vector3(0.05f, 0.6f, 0.7f), Palette.KerbRed, "Flag");
        return Finish(scene, patch, post, new Vector3(0f, 0.5f, 0f));
    }

    /// <summary>A guard on a footbridge over the road; the runner passes under him.</summary>
    public static Parts Bridge(Scene scene, SceneObject patch)
    {
        const float deck = 4f;
        var bridge = Props.Empty(scene, "GuardBridge", patch, new Vector3(StandX, 0f, 0f));
        var span = 2f * PatchFrames.RoadHalfWidth + 3f;
        foreach (var side in new[] { -1f, 1f })
        {
            var z = side * (span / 2f - 0.4f);
            Props.Shape(scene, bridge, Mesh.RoundedBox(0.08f), new Vector3(0f, deck / 2f, z), new Vector3(0.8f, deck, 0.8f), Palette.Metal, "Pillar").BlobShadow = true;
            Props.Shape(scene, bridge, Mesh.RoundedBox(0.1f), new Vector3(0f, deck + 1.4f, z), new Vector3(1.8f, 1.6f, 1.4f), Palette.PanelFill, "Booth");
            Props.Block(scene, bridge, new Vector3(0f, deck + 2.3f, z), new Vector3(2.1f, 0.2f, 1.7f), Palette.GuardBlue, "BoothRoof");
        }
        Props.Block(scene, bridge, new Vector3(0f, deck - 0.15f, 0f), new Vector3(2f, 0.3f, span), Palette.MetalDark, "Deck");
        Props.Block(scene, bridge, new Vector3(0f, deck - 0.4f, 0f), new Vector3(2.05f, 0.2f, span), Palette.HazardYellow, "Stripe");
        // The rail is on the far side only: the shots go out over the near edge.
        Props.Block(scene, bridge, new Vector3(0.95f, deck + 0.5f, 0f), new Vector3(0.08f, 1f, span), Palette.Metal, "Rail");
        // Off the middle, so the heading of the mini-game over the top left leaves him in view.
        return Finish(scene, patch, bridge, new Vector3(0f, deck, -2f));
    }

    private static Parts Finish(Scene scene, SceneObject patch, SceneObject stand, Vector3 feet)
    {
        var guard = GuardFigure.Build(stand, FigureLooks.Guard, "Guard");
        guard.Transform.LocalPosition = feet;
        guard.Transform.LocalRotation = Figures.FacingRunner;
        var muzzle = Props.Empty(scene, "Muzzle", stand, feet + MuzzleOffset).Transform;
        guard.AddComponent<GuardAim>().muzzle = muzzle;
        var lanes = new SceneObject[3];
        for (var lane = 0; lane < lanes.Length; lane++)
        {
            lanes[lane] = Props.Empty(scene, $"Lane{lane}", patch, new Vector3(MarkerX, AimHeight, (lane - 1) * LaneWidth), active: false);
            LaneMarkers.Marker(lanes[lane], "Marker", new Vector3(0f, -AimHeight, 0f));
        }
        return new Parts(guard, muzzle, lanes, BulletTemplate());
    }

    /// <summary>The kit's bullet with a bright tracer trailing it, the gunshot heard as each copy appears and sparks where it strikes the runner.</summary>
    private static SceneObject BulletTemplate()
    {
        var bullet = Bullet.Build(null, mass: BulletMass);
        Shape("Tracer", bullet, ArtKitMeshes.Block, new Vector3(0f, 0f, -0.85f), new Vector3(0.05f, 0.05f, 1.5f), Colour.Hex("#FFF2A8"));
        Shape("Glow", bullet, ArtKitMeshes.Bead, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.45f), Colour.Hex("#FFE45C").WithAlpha(0.5f));
        var bang = bullet.AddComponent<AudioSource>();
        bang.Clip = HudArt.Sounds.Gunshot;
        bang.PlayOnCreate = true;
        var hit = bullet.AddComponent<BulletHit>();
        hit.sparks = HitSparks();
        hit.thump = HudArt.Sounds.Land;
        return bullet;
    }

    /// <summary>A short fountain of hot sparks from the hit.</summary>
    private static SceneObject HitSparks()
    {
        var sparks = Node("HitSparks", null);
        sparks.AddComponent(new ParticleEmitter
        {
            Burst = 28,
            Duration = 0.1f,
            Lifetime = new FloatRange(0.25f, 0.55f),
            Speed = new FloatRange(3f, 7f),
            Spread = 65f,
            Gravity = new Vector3(0f, -12f, 0f),
            StartSize = new FloatRange(0.08f, 0.18f),
            ColourOverLife = new ColourGradient(
                new ColourKey(0f, Colour.Hex("#FFF6B0")),
                new ColourKey(0.4f, Colour.Hex("#FFB02E")),
                new ColourKey(1f, Colour.Hex("#FF5A1F00"))),
            Look = ParticleLook.Disc,
        });
        return sparks;
    }
}
