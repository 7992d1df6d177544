using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.Course.Scenery;

/// <summary>
/// Dresses the roadside once, as the level begins: the level's theme (on a retry, the theme played last) tints
/// the ground and puts a tree or an item of that theme at every spawn point; every fifth level also swaps one
/// group of scene objects for another.
/// </summary>
public sealed class TreeSpawner : Behaviour
{
    /// <summary>A tree's turn is drawn from 0 up to, not including, this.</summary>
    public const int TurnDraws = 90;

    public Colour[] groundColors = [];
    public Transform[] treeSpawnPoints = [];
    public Transform[] itemsSpawnPoints = [];
    public SceneObject[] allTrees = [];
    public SceneObject[] allEnvItems = [];
    public SceneObject? ground;
    public SceneObject? treesParent;
    public SceneObject? itemParent;
    public int randomLevelObjs;
    public SceneObject? newPatch;
    public SceneObject[] allObjToDeactivete = [];

    /// <summary>
    /// The turn of a tree: <paramref name="r"/> is the y of the quaternion (0, r, 0, 1), made unit, not an angle;
    /// 0 leaves the tree as it is, 1 turns it a quarter, larger values towards half a turn.
    /// </summary>
    public static Quaternion Turn(int r) => Quaternion.Normalize(new Quaternion(0f, r, 0f, 1f));

    protected override void OnBegin()
    {
        var prefs = Runtime.Prefs;
        if (prefs.GetInt(StoredKeys.LevelNo) % 5 == 0)
        {
            Needed(newPatch, nameof(newPatch)).SetActive(true);
            foreach (var obj in allObjToDeactivete) obj.SetActive(false);
        }

        if (UiManager.isRestart)
        {
            randomLevelObjs = StoredIndex.Read(prefs, StoredKeys.PreviousLevelValue, ThemeCount, Log);
            // A retry skips the theft, so the start text the HUD chose at its creation gives way to the escape.
            if (UiManager.instance?.uiElements.startText is { } startText) startText.Text = LevelProgression.EscapeText;
        }
        else
        {
            randomLevelObjs = StoredIndex.Read(prefs, StoredKeys.LevelNoIndex, ThemeCount, Log);
            prefs.SetInt(StoredKeys.PreviousLevelValue, randomLevelObjs);
        }

        SetLevelObjs();
        SpawnTrees();
        SpawnItems();
    }

    private void SetLevelObjs()
    {
        CheckTheme();
        var grass = Needed(ground, nameof(ground)).GetComponent<MeshRenderer>()
            ?? throw new InvalidOperationException($"The scenery's ground '{ground!.Name}' has no mesh renderer to tint.");
        grass.Colour = groundColors[randomLevelObjs];
        allTrees[randomLevelObjs].SetActive(true);
    }

    private void SpawnTrees()
    {
        var holder = allTrees[randomLevelObjs].Transform;
        var parent = Needed(treesParent, nameof(treesParent)).Transform;
        foreach (var point in treeSpawnPoints)
        {
            var k = Random.Range(0, holder.ChildCount);
            var r = Random.Range(0, TurnDraws);
            Place(holder.GetChild(k).Owner, point.Position, Turn(r), parent);
        }
    }

    private void SpawnItems()
    {
        var holder = allEnvItems[randomLevelObjs].Transform;
        var parent = Needed(itemParent, nameof(itemParent)).Transform;
        foreach (var point in itemsSpawnPoints)
        {
            var k = Random.Range(0, holder.ChildCount);
            Place(holder.GetChild(k).Owner, point.Position, point.Rotation, parent);
        }
    }

    private void Place(SceneObject template, Vector3 position, Quaternion rotation, Transform parent)
    {
        var copy = Instantiate(template, position, rotation);
        copy.Transform.SetParent(parent, keepWorldPlacement: true);
        copy.SetActive(true);
    }

    private int ThemeCount => Math.Min(groundColors.Length, Math.Min(allTrees.Length, allEnvItems.Length));

    private void CheckTheme()
    {
        var themes = ThemeCount;
        if (randomLevelObjs < 0 || randomLevelObjs >= themes)
        {
            throw new InvalidOperationException(
                $"Scenery theme {randomLevelObjs} (from the stored \"{StoredKeys.LevelNoIndex}\" or \"{StoredKeys.PreviousLevelValue}\") is not in the scene, which has themes 0 to {themes - 1}.");
        }
        foreach (var holder in (SceneObject[])[allTrees[randomLevelObjs], allEnvItems[randomLevelObjs]])
        {
            if (holder.Transform.ChildCount == 0) throw new InvalidOperationException($"The scenery holder '{holder.Name}' has no templates to copy.");
        }
    }

    private static SceneObject Needed(SceneObject? obj, string field) =>
        obj ?? throw new InvalidOperationException($"The scenery spawner's {field} is not set in the scene.");
}
