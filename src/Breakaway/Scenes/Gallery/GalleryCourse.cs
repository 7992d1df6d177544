/*
 * Assembles one gallery item out of separately built kit pieces. Item holds the camera framing and
 * passes Build as the delegate that GalleryBrowser calls with its stage whenever the item is
 * shown. Build makes one course node under the stage, and Place hangs the pieces on it, so the
 * browser gets a single object to destroy later.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Figures;
using Breakaway.Art.Props;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using static Breakaway.Art.ArtKitParts;

namespace Breakaway.Scenes.Gallery;

/// <summary>A stretch of course put together from the kit, seen from behind the runner: the wall with its guards, then a fence and the finish, trees and items on both sides.</summary>
internal static class GalleryCourse
{
    /// <summary>
    /// Facing -90 puts the camera on the negative X side, looking along +X, the way the runner
    /// faces. The item has no steps, so nothing restarts its clips: Build has to start them itself.
    /// </summary>
    public static GalleryItem Item() => new("Scenery", "A stretch of course", Build)
    {
        Focus = new Vector3(6f, 1f, 0f),
        Radius = 7f,
        Elevation = 0.42f,
        Facing = -90f,
    };

    private static SceneObject Build(SceneObject stage)
    {
        var course = Node("Course", stage);
        Place(RoadSegment.Build(null, length: 60f), course, new Vector3(18f, 0f, 0f));
        var runner = Place(RunnerFigure.Standalone(null), course, new Vector3(-2f, 0f, 0f), 90f);
        runner.GetComponent<Animator>()!.Play(RunnerAnimations.Running);
        Place(BrickWall.Build(null), course, new Vector3(9f, 0f, 0f));
        for (var i = 0; i < 2; i++)
        {
            // Yaw -90 turns the guards towards -X to face the runner, and x 7.6 keeps them on his
            // side of the wall at 9.
            var guard = Place(GuardFigure.Build(null), course, new Vector3(7.6f, 0f, i == 0 ? -2.2f : 2.2f), -90f);
            guard.GetComponent<Animator>()!.Play(GuardAnimations.Aim);
        }
        Place(Fences.Wooden(null), course, new Vector3(22f, 0f, 0f));
        Place(FinishGate.Build(null), course, new Vector3(34f, 0f, 0f));
        for (var i = 0; i < 8; i++)
        {
            foreach (var side in (float[])[-1f, 1f])
            {
                // Gives each of the 16 trees its own number, 0 to 15, so the layout is the same on
                // every build. With i = 1 on the positive side the seed is 3: theme 1, x 1.5 and z
                // 7.5; seed 5 gives theme 0 and z 9.5.
                var seed = i * 2 + (side > 0 ? 1 : 0);
                Place(Trees.ForTheme(null, seed % 3 == 0 ? 1 : 0, seed), course, new Vector3(-4f + i * 5.5f, 0f, side * (7.5f + seed % 3)));
            }
        }
        Place(Scenery.LampPost(null), course, new Vector3(3f, 0f, -4.3f), 0f);
        Place(Scenery.LampPost(null), course, new Vector3(15f, 0f, 4.3f), 180f);
        Place(Scenery.Crates(null, 3), course, new Vector3(5f, 0f, 5f));
        Place(Scenery.Rocks(null, 2), course, new Vector3(12f, 0f, -5.2f));
        Place(Cars.Build(null, Palette.CarRed), course, new Vector3(14f, 0f, 6.5f), 90f);
        return course;
    }

    /// <summary>
    /// Position and yaw are set before parenting and kept as they are, so they count from the
    /// course node, not from the world.
    /// </summary>
    private static SceneObject Place(SceneObject template, SceneObject parent, Vector3 at, float yaw = 0f)
    {
        template.Transform.LocalPosition = at;
        template.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        template.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        return template;
    }
}
