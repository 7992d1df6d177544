using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Course.Scenery;

/// <summary>
/// The spawn points along both verges of a patch, children of the patch so they travel with it when the course
/// builder moves it: a row of tree spots at staggered depths and, nearer the kerb, item spots on alternate
/// sides, each turned to face the road. A spot whose footing would touch one of the patch's own props is left out.
/// </summary>
public static class VergePoints
{
    public const string Holder = "Verges";
    public const string TreeSpots = "TreeSpots";
    public const string ItemSpots = "ItemSpots";

    public const float TreeStep = 9f;
    public const float ItemStep = 8f;
    public const float TreeNear = Roadside.Edge + 4.5f;
    public const float TreeDepthStep = 2.5f;
    public const float ItemNear = Roadside.Edge + 2.4f;

    private const float Footing = 1.4f;

    /// <summary>Spots along <paramref name="length"/> of the patch; <paramref name="alsoClear"/> are props beside it that are not its children.</summary>
    public static void Plant(Scene scene, SceneObject patch, float length, params SceneObject[] alsoClear)
    {
        var props = Footprints(patch, alsoClear);
        var holder = Props.Empty(scene, Holder, patch, Vector3.Zero);
        var trees = Props.Empty(scene, TreeSpots, holder, Vector3.Zero);
        var items = Props.Empty(scene, ItemSpots, holder, Vector3.Zero);

        var row = 0;
        for (var x = TreeStep / 2f; x < length; x += TreeStep, row++)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var depth = TreeNear + (row + (side > 0f ? 1 : 0)) % 3 * TreeDepthStep;
                var along = x + (side > 0f ? TreeStep / 2f : 0f);
                if (along < length) Spot(scene, trees, props, new Vector3(along, 0f, side * depth), 0f);
            }
        }

        var index = 0;
        for (var x = ItemStep / 2f; x < length; x += ItemStep, index++)
        {
            var side = index % 2 == 0 ? 1f : -1f;
            // Items face the road (+z is their front), give or take a little.
            var facing = (side > 0f ? 180f : 0f) + (index * 37 % 60 - 30);
            Spot(scene, items, props, new Vector3(x, 0f, side * ItemNear), facing);
        }
    }

    /// <summary>The spots of one kind on a patch, in their order; none when the patch has no verges.</summary>
    public static IEnumerable<Transform> Of(SceneObject patch, string kind) =>
        patch.FindChild(Holder)?.FindChild(kind)?.Transform.Children ?? [];

    private static void Spot(Scene scene, SceneObject holder, List<Bounds> props, Vector3 local, float facing)
    {
        var world = holder.Transform.TransformPoint(local);
        if (props.Exists(b => MathF.Abs(world.X - b.Centre.X) < b.Extents.X + Footing && MathF.Abs(world.Z - b.Centre.Z) < b.Extents.Z + Footing)) return;
        var spot = Props.Empty(scene, "Spot", holder, local);
        spot.Transform.LocalRotation = Props.Yaw(facing);
    }

    private static List<Bounds> Footprints(SceneObject patch, SceneObject[] alsoClear) =>
        [.. alsoClear.Prepend(patch).SelectMany(o => o.GetComponentsInChildren<MeshRenderer>(includeInactive: true)).Select(r => r.Bounds)];
}
