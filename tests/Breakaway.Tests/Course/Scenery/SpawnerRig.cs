/*
 * Sets up everything a TreeSpawner reads, so that a test only picks the level, the stored theme
 * and the number of spawn points. The constructor creates a seeded host, writes the preferences
 * and then loads a scene whose Build callback wires the spawner's fields. Tests then run a frame
 * and read the outcome through Trees, Items, Ground and Stored. A rig must be disposed, because it
 * resets static game state that would otherwise outlive it.
 */
using System.Numerics;
using Breakaway.Art;
using KitItems = Breakaway.Art.Props.Scenery;
using KitTrees = Breakaway.Art.Props.Trees;
using Breakaway.Course.Scenery;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Course.Scenery;

/// <summary>
/// A small scene around one <see cref="TreeSpawner"/>: a ground, four themes of two tree and two item templates
/// each (the kit's own), a row of tree and item spawn points (the items' turned), a swap-in object and two objects
/// to swap out. The stored keys are set before it loads.
/// </summary>
public sealed class SpawnerRig : IDisposable
{
    /// <summary>
    /// Tests replay the spawner's random draws by starting their own generator from this same seed.
    /// </summary>
    public const int Seed = 17;
    /// <summary>
    /// Indexed by theme, so the order must match that of the template holders built below: entry 2
    /// is the ground of Trees2 and Items2.
    /// </summary>
    public static readonly Colour[] Grounds = [Palette.GrassSummer, Palette.GrassAutumn, Palette.GroundSnow, Palette.GroundDry];

    public SpawnerRig(int levelNo = 1, int levelNoIndex = 0, int? previous = null, int points = 6)
    {
        Host = new TestHost(Seed);
        var prefs = Host.Runtime.Prefs;
        prefs.SetInt(StoredKeys.LevelNo, levelNo);
        prefs.SetInt(StoredKeys.LevelNoIndex, levelNoIndex);
        // With no previous value given the key is left unset, which is a different starting state
        // from a stored 0.
        if (previous is { } p) prefs.SetInt(StoredKeys.PreviousLevelValue, p);
        Host.Load("Scenery", scene => Build(scene, points));
    }

    public TestHost Host { get; }
    public TreeSpawner Spawner { get; private set; } = null!;
    public SceneObject Ground { get; private set; } = null!;
    /// <summary>
    /// Reads the copies afresh from the parent's children on each call, in child order, which lets
    /// tests pair them with the spawn points by index.
    /// </summary>
    public List<SceneObject> Trees => [.. Spawner.treesParent!.Transform.Children.Select(t => t.Owner)];
    public List<SceneObject> Items => [.. Spawner.itemParent!.Transform.Children.Select(t => t.Owner)];
    public int Stored(string key) => Host.Runtime.Prefs.GetInt(key);

    /// <summary>
    /// GameStatics is shared by the whole process, so values left by one rig would leak into the
    /// next test.
    /// </summary>
    public void Dispose() => GameStatics.Reset();

    private void Build(Scene scene, int points)
    {
        Ground = scene.CreateObject("Grass");
        Ground.AddComponent(new MeshRenderer { Mesh = ArtKitMeshes.Field });
        var spots = scene.CreateObject("Spots");
        var spawner = scene.CreateObject("Spawner").AddComponent<TreeSpawner>();
        spawner.groundColors = Grounds;
        // Holder t carries two variants of theme t. The lambdas use the holder passed to them as
        // parent, so the templates become its children 0 and 1, the indexes a random draw picks
        // from.
        spawner.allTrees = [.. Enumerable.Range(0, 4).Select(t => Holder(scene, $"Trees{t}", h => KitTrees.ForTheme(h, t, 1), h => KitTrees.ForTheme(h, t, 2)))];
        spawner.allEnvItems = [.. Enumerable.Range(0, 4).Select(t => Holder(scene, $"Items{t}", h => KitItems.Rocks(h, t + 1), h => KitItems.Crates(h, t + 1)))];
        spawner.treeSpawnPoints = [.. Enumerable.Range(0, points).Select(i => Spot(scene, spots, new Vector3(i * 5f, 0f, 8f), 0f))];
        // Each item spot is turned 40 degrees further than the last, so six points give 0, 40, 80,
        // 120, 160 and 200. Tree spots all keep a yaw of 0.
        spawner.itemsSpawnPoints = [.. Enumerable.Range(0, points).Select(i => Spot(scene, spots, new Vector3(i * 5f, 0f, -6f), i * 40f))];
        spawner.ground = Ground;
        spawner.treesParent = scene.CreateObject("TreeCopies");
        spawner.itemParent = scene.CreateObject("ItemCopies");
        // The swap-in object starts inactive and the two it replaces start active, so a level
        // without a swap must leave all three as they are.
        spawner.newPatch = scene.CreateObject("Town", active: false);
        spawner.allObjToDeactivete = [scene.CreateObject("Fields"), scene.CreateObject("Farm")];
        Spawner = spawner;
    }

    private static SceneObject Holder(Scene scene, string name, params Func<SceneObject, SceneObject>[] templates)
    {
        var holder = scene.CreateObject(name, active: false);
        // Both the holder and its templates are inactive, so a visible copy proves that it was
        // switched on after being made.
        foreach (var make in templates) make(holder).SetActive(false);
        return holder;
    }

    private static Transform Spot(Scene scene, SceneObject parent, Vector3 at, float yaw)
    {
        var spot = scene.CreateObject("Spot", parent);
        spot.Transform.LocalPosition = at;
        // The yaw is given in degrees, while CreateFromAxisAngle takes radians.
        spot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        return spot.Transform;
    }
}
