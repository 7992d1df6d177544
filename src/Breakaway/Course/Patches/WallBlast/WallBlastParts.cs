using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Effects;
using Breakaway.Host.Effects;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Runner;
using Breakaway.Scenes.MainGame.Course;
using Breakaway.Scenes.MainGame.Hud;

namespace Breakaway.Course.Patches.WallBlast;

/// <summary>
/// A brick wall across the road with two guards before it: the wall's own thin collider stops the runner
/// (it is deadly to run into) while each brick is a held body of its own, ready to be blown apart; a bomb and
/// the blast effect wait hidden at its foot.
/// </summary>
public static class WallBlastParts
{
    public const int Rows = 4;
    public const int Columns = 8;
    public static readonly Vector3 BrickSize = new(0.5f, 0.7f, 0.78f);

    public sealed record Parts(SceneObject Wall, SceneObject Bomb, SceneObject Explosion, SceneObject[] Guards, SceneObject[] Guns);

    /// <summary>The wall stands <paramref name="wallX"/> along the patch; the guards a little in front of it, at the road's edges.</summary>
    public static Parts Build(Scene scene, SceneObject patch, float wallX, Colour brick)
    {
        var wall = Props.Empty(scene, "DistructableWall", patch, new Vector3(wallX, 0f, 0f));
        wall.Tag = Tags.BrickWall;
        // In front of the bricks, not through them: the bricks must be free to fly when they are let go.
        Props.Solid(wall, new Vector3(0.1f, Rows * BrickSize.Y, Columns * BrickSize.Z), new Vector3(-BrickSize.X / 2f - 0.06f, Rows * BrickSize.Y / 2f, 0f));
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // Every other row is shifted half a brick, as bricks are laid.
                var z = (column - (Columns - 1) / 2f + (row % 2 == 0 ? -0.25f : 0.25f)) * BrickSize.Z;
                var piece = Props.Empty(scene, $"Brick{row}_{column}", wall, new Vector3(0f, (row + 0.5f) * BrickSize.Y, z));
                Props.Held(piece, 3f);
                Props.Solid(piece, BrickSize - new Vector3(0.02f));
                var shade = (row * 3 + column) % 4 == 0 ? Colour.Lerp(brick, Palette.BrickMortar, 0.18f) : brick;
                Props.Shape(scene, piece, Mesh.RoundedBox(0.08f), Vector3.Zero, BrickSize - new Vector3(0.04f), shade, "Brick");
            }
        }

        var bomb = Props.Empty(scene, "Bomb", patch, new Vector3(wallX - 0.7f, 0f, 0.6f), active: false);
        Props.Shape(scene, bomb, Mesh.SphereOf(14, 10), new Vector3(0f, 0.3f, 0f), new Vector3(0.55f), Palette.Tyre, "Shell");
        Props.Shape(scene, bomb, Mesh.CylinderOf(8), new Vector3(0f, 0.62f, 0f), new Vector3(0.16f, 0.14f, 0.16f), Palette.MetalDark, "Cap");
        Props.Shape(scene, bomb, Mesh.CylinderOf(6), new Vector3(0f, 0.76f, 0f), new Vector3(0.04f, 0.18f, 0.04f), Palette.Wood, "Fuse");
        var spark = Props.Empty(scene, "Spark", bomb, new Vector3(0f, 0.86f, 0f));
        var sparkEffect = spark.AddComponent<ParticleEmitter>().AsFire();
        sparkEffect.Rate = 25f;
        sparkEffect.StartSize = new FloatRange(0.06f, 0.12f);

        // The kit's full blast (flash, fireball, sparks, debris, smoke) with dust kicked up along the road.
        var explosion = Props.Empty(scene, "ExplosionParticles", patch, new Vector3(wallX, 1.2f, 0f), active: false);
        ExplosionEffect.Build(explosion, HudArt.Skin);
        var smoke = Props.Empty(scene, "Smoke", explosion, Vector3.Zero);
        var dust = smoke.AddComponent<ParticleEmitter>().AsDust();
        dust.Burst = 50;
        dust.Radius = 2f;

        var guards = new List<SceneObject>();
        var guns = new List<SceneObject>();
        foreach (var side in new[] { -1f, 1f })
        {
            var skin = Palette.SkinTones[side < 0 ? 0 : 2];
            var (guard, gun) = Figures.Guard(scene, patch, side < 0 ? "GuardLeft" : "GuardRight", new Vector3(wallX - 1.6f, 0f, side * 2.4f), skin);
            guards.Add(guard);
            guns.Add(gun);
        }
        return new Parts(wall, bomb, explosion, [.. guards], [.. guns]);
    }
}
