/*
 * Yields the gallery's obstacle and scenery entries one at a time, each pairing a delegate that
 * builds the model under a given stage with its framing, sound and timed steps. Listing the
 * entries builds no models; that happens when a delegate is invoked. The small factories near the
 * end supply framing shared by similar props, and Row, Raised and LaneMarkersOnRoad arrange what
 * the builders return. Step callbacks find their target by looking up a component or child on the
 * object they are handed, so a builder and its steps must agree on that object's structure.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Effects;
using Breakaway.Art.Props;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;

namespace Breakaway.Scenes.Gallery;

/// <summary>The course's props and scenery.</summary>
internal static class GalleryProps
{
    private const string Obstacles = "Obstacles";
    private const string Scenery = "Scenery";
    /// <summary>
    /// Indexed by theme number 0 to 3. The same number picks the colour in Palette.GroundByTheme
    /// and goes to Trees.ForTheme, so reordering the names alone would mislabel the themes.
    /// </summary>
    private static readonly string[] ThemeNames = ["Summer", "Pine forest", "Autumn", "Snow"];

    /// <summary>
    /// An iterator: the body advances only as the caller enumerates, and a second enumeration
    /// creates fresh items.
    /// </summary>
    public static IEnumerable<GalleryItem> Items(ArtKit kit)
    {
        yield return new GalleryItem(Obstacles, "Road segment", stage => RoadSegment.Build(stage))
        {
            Focus = new Vector3(0f, 0f, 0f), Radius = 6.5f, Elevation = 0.7f, Facing = -60f,
        };
        // One plane serves all four steps, each recolouring it for 1.6 s, so a full round takes
        // 6.4 s. The lambda parameter t is separate for each step, so each callback keeps its own
        // theme.
        yield return new GalleryItem(Obstacles, "Ground themes", stage => GroundPlane.Build(stage, new Vector2(60f, 60f)))
        {
            Focus = new Vector3(0f, 0f, 0f), Radius = 6f, Elevation = 0.8f,
            Steps = [.. Enumerable.Range(0, 4).Select(t => new GalleryStep(ThemeNames[t], 1.6f, shown => Tint(shown, Palette.GroundByTheme[t])))],
        };
        // The blast leaves the bricks loose and scattered and no step puts them back, hence
        // RebuildEachRound.
        yield return new GalleryItem(Obstacles, "Brick wall", stage => BrickWall.Build(stage))
        {
            Focus = new Vector3(0f, 1.2f, 0f), Radius = 3.9f, Elevation = 0.32f, Facing = -62f,
            RebuildEachRound = true, Sound = kit.Sounds.Explosion,
            Steps = [new GalleryStep("Standing", 2f, _ => { }), new GalleryStep("Blast", 4f, shown => Blast(shown, kit))],
        };
        yield return Obstacle("Wooden fence", stage => Fences.Wooden(stage));
        yield return Obstacle("Chain-link fence", stage => Fences.ChainLink(stage));
        yield return Obstacle("Boom gate", stage => SlideBarriers.BoomGate(stage));
        yield return Obstacle("Low pipe", stage => SlideBarriers.LowPipe(stage));
        // The cast gives the collection expression a type, which foreach needs. Each pass has its
        // own colour variable, so the deferred build delegates don't end up sharing the last one.
        foreach (var (name, colour) in (IEnumerable<(string, Colour)>)[("Red", Palette.CarRed), ("Yellow", Palette.CarYellow), ("Teal", Palette.CarTeal), ("Purple", Palette.CarPurple)])
            yield return Car($"{name} car", stage => Cars.Build(stage, colour), kit);
        yield return Car("Police car", stage => Cars.Build(stage, Palette.GuardBlue, police: true), kit);
        yield return new GalleryItem(Obstacles, "Bomb", stage => Bomb.Build(stage))
        {
            Focus = new Vector3(0f, 0.45f, 0f), Radius = 0.75f, Elevation = 0.3f, Sound = kit.Sounds.CountdownTick, Podium = 0.6f,
        };
        // The focus height repeats the 0.6 passed to Raised; change both together or the gun
        // leaves the centre of the view.
        yield return new GalleryItem(Obstacles, "Gun", stage => Raised(Gun.Build(stage), 0.6f, new Vector3(0f, 60f, 0f)))
        {
            Focus = new Vector3(0f, 0.6f, 0.1f), Radius = 0.4f, Elevation = 0.35f, Sound = kit.Sounds.Gunshot,
        };
        yield return new GalleryItem(Obstacles, "Bullet", stage => Raised(Bullet.Build(stage), 0.6f, new Vector3(0f, 70f, 0f)))
        {
            Focus = new Vector3(0f, 0.6f, 0f), Radius = 0.4f, Elevation = 0.3f,
        };
        yield return new GalleryItem(Obstacles, "Lane markers", LaneMarkersOnRoad)
        {
            Focus = new Vector3(0f, 0.8f, 0f), Radius = 3.4f, Elevation = 0.55f, Facing = -90f,
        };
        // Both steps work on the same doughnut: "Eaten" switches its Pieces child on and "Whole"
        // switches it off again, so the round can repeat without a rebuild.
        yield return new GalleryItem(Obstacles, "Giant doughnut", stage => Doughnut.Build(stage))
        {
            Focus = new Vector3(0.4f, 0.3f, 0f), Radius = 1.2f, Elevation = 0.7f, Podium = 1.1f,
            Steps = [new GalleryStep("Whole", 1.8f, shown => Pieces(shown, false)), new GalleryStep("Eaten", 1.8f, shown => Pieces(shown, true))],
        };
        yield return new GalleryItem(Obstacles, "Finish gate", stage => FinishGate.Build(stage))
        {
            Focus = new Vector3(0f, 2.6f, 0f), Radius = 4.4f, Elevation = 0.2f, Facing = -55f,
        };
        for (var theme = 0; theme < 4; theme++)
        {
            // A for loop has a single variable for all its passes, and the build delegate may run
            // after it has moved on. The copy pins the theme; without it, a delegate run after the
            // loop would ask for theme 4.
            var t = theme;
            yield return new GalleryItem(Scenery, $"Trees: {ThemeNames[t].ToLowerInvariant()}", stage => Row(stage, 2.8f, seed => Trees.ForTheme(null, t, seed)))
            {
                Focus = new Vector3(0f, 1.9f, 0f), Radius = 4.4f, Elevation = 0.25f, Facing = -90f, Ground = Palette.GroundByTheme[t],
            };
        }
        yield return new GalleryItem(Scenery, "Snowman", stage => Snowman.Build(stage))
        {
            Focus = new Vector3(0f, 1.2f, 0f), Radius = 1.4f, Elevation = 0.3f, Ground = Palette.GroundSnow, Podium = 0.9f,
        };
        // The qualified name is needed because plain Scenery means this class's section constant
        // here.
        yield return Item("Rocks", stage => Row(stage, 2.4f, seed => Art.Props.Scenery.Rocks(null, seed)), 0.5f, 3.4f);
        yield return Item("Crates", stage => Row(stage, 2.3f, seed => Art.Props.Scenery.Crates(null, seed)), 0.8f, 3.4f);
        yield return Item("Lamp post", stage => Art.Props.Scenery.LampPost(stage), 2.1f, 2.3f);
        yield return new GalleryItem(Scenery, "Cacti", stage => Row(stage, 2.8f, seed => Trees.Cactus(null, seed)))
        {
            Focus = new Vector3(0f, 1.9f, 0f), Radius = 4.4f, Elevation = 0.25f, Facing = -90f, Ground = Palette.GroundDry,
        };
        yield return Item("Hay bales", stage => Row(stage, 2.9f, seed => Art.Props.Scenery.HayBales(null, seed)), 0.6f, 3.8f);
        yield return Item("Pumpkins", stage => Row(stage, 2.3f, seed => Art.Props.Scenery.Pumpkins(null, seed)), 0.4f, 3.2f);
        yield return new GalleryItem(Scenery, "Roadside snowman", stage => Snowman.Roadside(stage, Palette.KerbRed))
        {
            Focus = new Vector3(0f, 1.1f, 0f), Radius = 1.4f, Elevation = 0.3f, Ground = Palette.GroundSnow, Podium = 0.9f,
        };
        yield return GalleryCourse.Item();
    }

    /// <summary>
    /// Framing shared by the fences and slide barriers, which have neither steps nor a sound.
    /// </summary>
    private static GalleryItem Obstacle(string name, Func<SceneObject, SceneObject> build) =>
        new(Obstacles, name, build) { Focus = new Vector3(0f, 0.8f, 0f), Radius = 3.7f, Elevation = 0.32f, Facing = -62f };

    /// <summary>
    /// Height only lifts the point looked at, while radius sets how much is framed: the lamp post
    /// uses 2.1 and 2.3.
    /// </summary>
    private static GalleryItem Item(string name, Func<SceneObject, SceneObject> build, float height, float radius) =>
        new(Scenery, name, build) { Focus = new Vector3(0f, height, 0f), Radius = radius, Elevation = 0.35f, Facing = -90f };

    /// <summary>
    /// Parked is played directly, which puts the car back at rest at the start of each round;
    /// Unlock is then fired as a trigger. The built car must carry an Animator, or both steps
    /// throw.
    /// </summary>
    private static GalleryItem Car(string name, Func<SceneObject, SceneObject> build, ArtKit kit) =>
        new(Obstacles, name, build)
        {
            Focus = new Vector3(0f, 0.8f, 1f), Radius = 3f, Elevation = 0.35f, Facing = -65f, Sound = kit.Sounds.Whoosh,
            Steps =
            [
                new GalleryStep(CarAnimations.Parked, 1.8f, shown => shown.GetComponent<Animator>()!.Play(CarAnimations.Parked)),
                new GalleryStep(CarAnimations.Unlock, 2.6f, shown =>
                {
                    shown.GetComponent<Animator>()!.SetTrigger(CarAnimations.Unlock);
                    GallerySound.Play(shown, kit.Sounds.Whoosh);
                }),
            ],
        };

    /// <summary>Several copies side by side along z, each from its own seed, to show how they vary.</summary>
    private static SceneObject Row(SceneObject stage, float spacing, Func<int, SceneObject> make)
    {
        // The copies hang from one holder, so the builder can return a single object.
        var row = Node("Row", stage);
        for (var i = 0; i < 3; i++)
        {
            // Seeds are 1, 2 and 3, so the row looks the same each time it is built.
            var copy = make(i + 1);
            // Centres the row on the middle copy: a spacing of 2.8 gives z of -2.8, 0 and 2.8.
            copy.Transform.LocalPosition = new Vector3(0f, 0f, (i - 1) * spacing);
            // With keepWorldPlacement false, the position just set is read as relative to the row,
            // so the copies follow wherever the stage stands.
            copy.Transform.SetParent(row.Transform, keepWorldPlacement: false);
        }
        return row;
    }

    /// <summary>
    /// Puts road and markers under one holder, since a build delegate returns one object.
    /// </summary>
    private static SceneObject LaneMarkersOnRoad(SceneObject stage)
    {
        var holder = Node("LaneMarkersOnRoad", stage);
        RoadSegment.Build(holder, length: 12f);
        LaneMarkers.Build(holder, active: true);
        return holder;
    }

    /// <summary>
    /// Overwrites the local position and rotation the builder left, then returns the same object so
    /// the call can wrap a Build.
    /// </summary>
    private static SceneObject Raised(SceneObject shown, float height, Vector3 euler)
    {
        shown.Transform.LocalPosition = new Vector3(0f, height, 0f);
        shown.Transform.LocalEulerAngles = euler;
        return shown;
    }

    private static void Tint(SceneObject ground, Colour colour) => ground.GetComponentInChildren<MeshRenderer>()!.Colour = colour;

    private static void Pieces(SceneObject doughnut, bool shown) => doughnut.FindChild(Doughnut.Pieces)!.SetActive(shown);

    // What the wall-blast patch does to its wall, with the blast effect at its foot.
    private static void Blast(SceneObject wall, ArtKit kit)
    {
        // Walks a copy of the child list, so a change to the children during the loop can't break
        // the enumeration. Only direct children are visited.
        foreach (var child in wall.Transform.Children.ToArray())
        {
            // Children without a rigid body are not bricks to throw and stay put.
            if (child.Owner.GetComponent<RigidBody>() is not { } brick) continue;
            // Must come before the force, because a kinematic body does not respond to forces.
            brick.IsKinematic = false;
            brick.AddExplosionForce(5000f, wall.Transform.Position, 100f);
        }
        // Built after the loop, so the effect is not among the children walked above.
        ExplosionEffect.Build(wall, kit.Skin).Transform.LocalPosition = new Vector3(-0.6f, 1f, 0f);
        GallerySound.Play(wall, kit.Sounds.Explosion);
    }
}
