/*
 * Loads a SpawnerRig with chosen stored values, runs one frame and checks what the spawner did
 * with the scene: the swap on every fifth level, the ground tint and theme, and the copies placed
 * at the spawn points. The placement test replays the random draws from the rig's seed, which ties
 * it to the exact order in which the spawner draws. Turn is checked by itself against known
 * angles, and one test stores a theme beyond the last one.
 */
using System.Numerics;
using Breakaway.Course.Scenery;
using Breakaway.Flow;
using Breakaway.Host.Rendering;
using Breakaway.Host.Services;

namespace Breakaway.Tests.Course.Scenery;

/// <summary>
/// xUnit doesn't run tests of one collection in parallel with each other, which matters here
/// because disposing a rig resets static state.
/// </summary>
[Collection("RunEvents")]
public sealed class TreeSpawnerTests
{
    [Theory]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(15, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(6, false)]
    public void Every_fifth_level_swaps_in_the_new_patch_for_the_objects_it_replaces(int levelNo, bool swapped)
    {
        using var rig = new SpawnerRig(levelNo);
        rig.Host.Frame();

        Assert.Equal(swapped, rig.Spawner.newPatch!.ActiveSelf);
        Assert.All(rig.Spawner.allObjToDeactivete, o => Assert.Equal(!swapped, o.ActiveSelf));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_first_play_tints_the_ground_shows_the_theme_and_stores_it_as_the_previous_variant(int theme)
    {
        // The previous value is set to a different theme, for example 0 for theme 3, so the stored
        // key can only match if the spawner wrote it. Level 7 keeps the fifth-level swap out of
        // the picture.
        using var rig = new SpawnerRig(levelNo: 7, levelNoIndex: theme, previous: (theme + 1) % 4);
        rig.Host.Frame();

        Assert.Equal(theme, rig.Spawner.randomLevelObjs);
        Assert.Equal(theme, rig.Stored(StoredKeys.PreviousLevelValue));
        Assert.Equal(SpawnerRig.Grounds[theme], rig.Ground.GetComponent<MeshRenderer>()!.Colour);
        for (var t = 0; t < 4; t++) Assert.Equal(t == theme, rig.Spawner.allTrees[t].ActiveSelf);
        // Copies are matched to templates by name, so a tree taken from another theme's holder
        // would fail the check.
        var templates = rig.Spawner.allTrees[theme].Transform.Children.Select(c => c.Owner.Name).ToHashSet();
        Assert.All(rig.Trees, tree => Assert.Contains(tree.Name, templates));
    }

    [Fact]
    public void Copies_follow_the_draws_template_then_turn_per_tree_then_template_per_item()
    {
        using var rig = new SpawnerRig(levelNoIndex: 2, points: 8);
        rig.Host.Frame();

        // The spawner is the scene's only drawer, so the same seed replays its draws in the order it made them.
        var random = new GameRandom(SpawnerRig.Seed);
        var trees = rig.Spawner.allTrees[2].Transform;
        var items = rig.Spawner.allEnvItems[2].Transform;
        // A tuple is evaluated from left to right, so each tree draws its template first and its
        // turn second. ToList runs the draws here, once and ahead of the items' draws; a lazy
        // query would draw again each time it was enumerated. Adding or moving a draw in the
        // spawner shifts all the later expectations.
        var expectedTrees = rig.Spawner.treeSpawnPoints.Select(p => (trees.GetChild(random.Range(0, 2)).Owner.Name, p.Position, TreeSpawner.Turn(random.Range(0, 90)))).ToList();
        // Items use one draw each, for the template, and take their rotation from the spawn point.
        var expectedItems = rig.Spawner.itemsSpawnPoints.Select(p => (items.GetChild(random.Range(0, 2)).Owner.Name, p.Position, p.Rotation)).ToList();

        // Zip stops at the shorter list, so without this count missing or extra trees would go
        // unnoticed.
        Assert.Equal(expectedTrees.Count, rig.Trees.Count);
        foreach (var ((name, at, turn), tree) in expectedTrees.Zip(rig.Trees))
        {
            Assert.Equal(name, tree.Name);
            Assert.Equal(at, tree.Transform.Position);
            AssertSameTurn(turn, tree.Transform.Rotation);
            Assert.True(tree.ActiveInHierarchy);
        }
        foreach (var ((name, at, rotation), item) in expectedItems.Zip(rig.Items))
        {
            Assert.Equal(name, item.Name);
            Assert.Equal(at, item.Transform.Position);
            AssertSameTurn(rotation, item.Transform.Rotation);
            Assert.True(item.ActiveInHierarchy);
        }
        // Makes sure that the rotation check above had something to find. The second spot's 40
        // degrees give a dot product of cos(20°), about 0.94, which is below the limit.
        Assert.Contains(rig.Items, i => Quaternion.Dot(i.Transform.Rotation, Quaternion.Identity) < 0.99f);
    }

    [Fact]
    public void Turn_0_leaves_a_tree_as_it_is_and_turn_1_turns_it_a_quarter_about_the_vertical()
    {
        AssertSameTurn(Quaternion.Identity, TreeSpawner.Turn(0));
        // The draw isn't an angle in degrees: the turn is 2·atan(draw), so a draw of 1 gives 2 ×
        // 45 = 90 degrees.
        AssertSameTurn(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), TreeSpawner.Turn(1));
        var forward = Vector3.Transform(Vector3.UnitX, TreeSpawner.Turn(1));
        Assert.True(Vector3.Distance(-Vector3.UnitZ, forward) < 1e-5f, $"x turned to {forward}");
        // The largest draw turns it by 2·atan(89): nearly, not quite, half a turn.
        var largest = 2f * MathF.Acos(TreeSpawner.Turn(TreeSpawner.TurnDraws - 1).W);
        Assert.InRange(largest * 180f / MathF.PI, 178f, 179.9f);
    }

    [Fact]
    public void A_stored_theme_the_scene_lacks_reads_as_the_first_with_a_warning_and_the_verges_still_grow()
    {
        // Themes run from 0 to 3, so 4 is the first index out of range.
        using var rig = new SpawnerRig(levelNoIndex: 4);
        rig.Host.Frame();

        Assert.Contains(rig.Host.LogLines, l => l.Contains($"\"{StoredKeys.LevelNoIndex}\" is 4", StringComparison.Ordinal));
        // The fallback is also written back: the bad index is replaced by 0 in the store, not just
        // ignored for this load.
        Assert.Equal((0, 0), (rig.Stored(StoredKeys.LevelNoIndex), rig.Stored(StoredKeys.PreviousLevelValue)));
        Assert.Equal(SpawnerRig.Grounds[0], rig.Ground.GetComponentInChildren<Breakaway.Host.Rendering.MeshRenderer>()!.Colour);
        Assert.NotEmpty(rig.Trees);
    }

    /// <summary>
    /// A quaternion and its negative describe the same rotation, so the absolute dot product is
    /// compared. The tolerance lets through a difference of about half a degree.
    /// </summary>
    private static void AssertSameTurn(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - 1e-5f, $"expected {expected}, got {actual}");
}
