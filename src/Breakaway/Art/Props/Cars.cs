/*
 * Assembles a car as a three-level tree: the car's node, the chassis under it, and the wheel nodes
 * and bodywork under that. The Animator sits on the car's node and CarAnimations addresses its
 * targets by path, such as "Chassis/WheelFL", so the names and nesting here must match those
 * tracks. PoliceMarks only adds shapes to a chassis that Build has already made.
 */
using System.Numerics;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Props;

/// <summary>
/// A rounded little car facing its +z, to stand across the road. Everything that moves is under its child
/// "Chassis" (with the collider and the four wheels), so the car's own object stays where the course put
/// it while <see cref="CarAnimations"/>' "Unlock" drives the chassis away.
/// </summary>
public static class Cars
{
    public const string Chassis = "Chassis";
    /// <summary>
    /// Build places wheels by index, so the order matters: even entries go on the -x side, and the
    /// first two go at the front (+z).
    /// </summary>
    public static readonly string[] Wheels = ["WheelFL", "WheelFR", "WheelRL", "WheelRR"];

    private static readonly Colour Rubber = Palette.Tyre;
    private static readonly Colour Chrome = Colour.Hex("#E4E9F0");
    private static readonly Colour Headlight = Colour.Hex("#FFF6C8");

    /// <summary>A car with a <paramref name="body"/> paint; a police car is blue and white with a light bar.</summary>
    public static SceneObject Build(SceneObject? parent, Colour body, bool police = false, string name = "Car")
    {
        var car = Node(name, parent);
        // Stays at the car's origin with no rotation, because both clips write the chassis' local
        // position and rotation outright, starting from zero. An offset given here would be lost
        // once they play.
        var chassis = Node(Chassis, car);
        chassis.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 1.6f, 3.9f), Center = new Vector3(0f, 0.85f, 0f) });
        // The police flag changes the cabin and adds the marks, but the lower body still takes the
        // caller's paint.
        var cabin = police ? Palette.CarWhite : Colour.Lerp(body, Colour.White, 0.12f);
        Shape("Body", chassis, M.Slab, new Vector3(0f, 0.68f, 0f), new Vector3(1.8f, 0.68f, 3.8f), body, shadow: true);
        Shape("Cabin", chassis, M.Slab, new Vector3(0f, 1.25f, -0.25f), new Vector3(1.56f, 0.62f, 2.0f), cabin);
        Shape("Windscreen", chassis, M.Block, new Vector3(0f, 1.28f, 0.77f), new Vector3(1.36f, 0.44f, 0.05f), Palette.CarGlass, new Vector3(-18f, 0f, 0f));
        Shape("RearWindow", chassis, M.Block, new Vector3(0f, 1.28f, -1.27f), new Vector3(1.3f, 0.4f, 0.05f), Palette.CarGlass, new Vector3(14f, 0f, 0f));
        foreach (var x in (float[])[-0.79f, 0.79f])
        {
            // At x = 0.79 and 0.04 thick, the pane reaches 0.81, just past the cabin's side at
            // 0.78, so it shows instead of being buried.
            Shape("SideWindow", chassis, M.Block, new Vector3(x, 1.3f, -0.25f), new Vector3(0.04f, 0.38f, 1.6f), Palette.CarGlass);
            Shape("Headlight", chassis, M.Pebble, new Vector3(x * 0.8f, 0.75f, 1.88f), new Vector3(0.3f, 0.2f, 0.1f), Headlight);
            Shape("TailLight", chassis, M.Pebble, new Vector3(x * 0.8f, 0.78f, -1.88f), new Vector3(0.28f, 0.16f, 0.08f), Palette.KerbRed);
        }
        foreach (var z in (float[])[1.92f, -1.92f])
            Shape("Bumper", chassis, M.Block, new Vector3(0f, 0.42f, z), new Vector3(1.7f, 0.16f, 0.12f), Palette.MetalDark);
        if (police) PoliceMarks(chassis);
        for (var i = 0; i < Wheels.Length; i++)
        {
            // For example, i = 2 gives (-0.86, 0.36, -1.2), the rear wheel on the -x side. The
            // height 0.36 is half the tyre's 0.72 diameter, so the tyre rests on y = 0.
            var wheel = Node(Wheels[i], chassis, new Vector3(i % 2 == 0 ? -0.86f : 0.86f, 0.36f, i < 2 ? 1.2f : -1.2f));
            // The 90 degree turn that lays the axle along x belongs on the shape, not the wheel
            // node: the clips overwrite the node's rotation to spin it about x.
            Shape("Tyre", wheel, M.Wheel, Vector3.Zero, new Vector3(0.72f, 0.3f, 0.72f), Rubber, new Vector3(0f, 0f, 90f));
            Shape("Hub", wheel, M.Tube, Vector3.Zero, new Vector3(0.36f, 0.32f, 0.36f), Chrome, new Vector3(0f, 0f, 90f));
        }
        car.AddComponent(new Animator { Controller = CarAnimations.Controller });
        return car;
    }

    private static void PoliceMarks(SceneObject chassis)
    {
        Shape("LightBar", chassis, M.Block, new Vector3(0f, 1.6f, -0.25f), new Vector3(1.0f, 0.1f, 0.3f), Palette.MetalDark);
        Shape("SirenRed", chassis, M.Slab, new Vector3(-0.28f, 1.7f, -0.25f), new Vector3(0.42f, 0.16f, 0.28f), Palette.KerbRed);
        Shape("SirenBlue", chassis, M.Slab, new Vector3(0.28f, 1.7f, -0.25f), new Vector3(0.42f, 0.16f, 0.28f), Palette.ProgressFill);
        foreach (var x in (float[])[-0.9f, 0.9f])
            Shape("Stripe", chassis, M.Block, new Vector3(x, 0.7f, 0f), new Vector3(0.03f, 0.18f, 3.2f), Palette.CarWhite);
    }
}
