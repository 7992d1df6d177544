/*
 * Loads the main game scene at chosen level numbers and themes and checks its roadside, the stored
 * theme and the start text. Level and Store write the preferences before the scene loads, because
 * the spawner picks its theme from them on loading. Spawner, Copies and CourseSpan then read the
 * result out of the scene. UiManager.isRestart, the game events and PatchManager.instance are
 * static and shared between hosts, so the tests stay in one collection that does not run in
 * parallel.
 */
using Breakaway.Art;
using Breakaway.Course;
using Breakaway.Course.Scenery;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Runner;
using Breakaway.Scenes.MainGame.Course;
using Breakaway.Tests.Scenes;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Course.Scenery;

/// <summary>The roadside of the real game scene, level after level.</summary>
[Collection("RunEvents")]
public sealed class SceneryLevelTests
{
    [Fact]
    public void Each_of_the_four_themes_has_its_own_ground_trees_and_items_along_both_verges_of_the_whole_course()
    {
        // Holds colours and names rather than scene objects, so the themes can be compared after
        // their games are disposed.
        var looks = new List<(Colour Ground, HashSet<string> Trees, HashSet<string> Items)>();
        for (var theme = 0; theme < 4; theme++)
        {
            // Disposed at the end of each pass, so two themes' games are not alive at once.
            using var game = Level(levelNo: 2, theme);
            var spawner = Spawner(game);
            var trees = Copies(spawner.treesParent!);
            var items = Copies(spawner.itemParent!);
            looks.Add((spawner.ground!.GetComponent<MeshRenderer>()!.Colour, [.. trees.Select(t => t.Name)], [.. items.Select(i => i.Name)]));

            Assert.Equal(SceneryThemes.All[theme].Ground, looks[^1].Ground);
            Assert.True(trees.Count >= 30, $"theme {theme}: {trees.Count} trees");
            Assert.True(items.Count >= 15, $"theme {theme}: {items.Count} items");
            var (start, end) = CourseSpan(game);
            foreach (var side in (int[])[-1, 1])
            {
                // The road runs along x, so the sign of z tells the verge and x the distance along
                // the course.
                var verge = trees.Where(t => Math.Sign(t.Transform.Position.Z) == side).Select(t => t.Transform.Position.X).ToList();
                // On a course from 0 to 200 each verge would need a tree before 10 and another
                // beyond 190.
                Assert.True(verge.Min() < start + 10f && verge.Max() > end - 10f, $"theme {theme}, side {side}: trees from {verge.Min()} to {verge.Max()} on a course from {start} to {end}");
            }
        }

        Assert.Equal(4, looks.Select(l => l.Ground).Distinct().Count());
        // Starting b at a + 1 compares each of the six pairs once and no theme with itself.
        for (var a = 0; a < 4; a++)
        {
            for (var b = a + 1; b < 4; b++)
            {
                Assert.False(looks[a].Trees.Overlaps(looks[b].Trees), $"themes {a} and {b} share trees");
                Assert.False(looks[a].Items.Overlaps(looks[b].Items), $"themes {a} and {b} share items");
            }
        }
        // Theme 2 must include a snowman. This overload of Copies disposes the game itself, so
        // nothing is left open here.
        Assert.Contains(Tags.SnowMan, Copies(Level(2, 2), t => t.itemParent!).Select(i => i.Tag));
    }

    [Fact]
    public void Trees_and_items_are_copies_sharing_the_kits_few_meshes_so_the_window_draws_them_instanced()
    {
        using var game = Level(levelNo: 3, theme: 0);
        var spawner = Spawner(game);
        // One copy may be built of several parts, so the renderers are gathered from its children
        // too.
        var copies = Copies(spawner.treesParent!).Concat(Copies(spawner.itemParent!)).SelectMany(c => c.GetComponentsInChildren<MeshRenderer>()).ToList();

        Assert.NotEmpty(copies);
        Assert.All(copies, r => Assert.Contains(r.Mesh, ArtKitMeshes.All));
        // Instancing groups objects by mesh, so the number of different meshes matters here, not
        // the number of copies.
        Assert.True(copies.Select(r => r.Mesh).Distinct().Count() <= 4, "the roadside of one theme needs only a few meshes");
    }

    /// <summary>
    /// Both rows are multiples of five, with a countryside theme stored, so the town has to win
    /// over that theme.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    public void A_fifth_level_runs_through_the_town_with_no_countryside_left(int levelNo)
    {
        using var game = Level(levelNo, theme: 1);
        var spawner = Spawner(game);

        var town = spawner.newPatch!;
        Assert.True(town.ActiveInHierarchy);
        var houses = town.Transform.Children.Select(c => c.Owner).Where(o => o.Name == "House").ToList();
        Assert.Contains(houses, h => h.Transform.Position.Z > 0f);
        Assert.Contains(houses, h => h.Transform.Position.Z < 0f);
        var (_, end) = CourseSpan(game);
        // The houses must reach past the end of the course, so the town does not stop short of the
        // finish.
        Assert.True(houses.Max(h => h.Transform.Position.X) > end);
        // Asks for activity in the hierarchy, so it holds whether the copies themselves or their
        // parents are switched off.
        Assert.DoesNotContain(Copies(spawner.treesParent!).Concat(Copies(spawner.itemParent!)), o => o.ActiveInHierarchy);
    }

    [Fact]
    public void A_retried_level_keeps_the_theme_played_last_and_promises_an_escape_since_the_theft_is_skipped()
    {
        using var game = Level(levelNo: 3, theme: 2, previous: 2);
        Assert.Equal(LevelProgression.StealText, game.Hud.uiElements.startText!.Text);
        game.TapToStart();
        game.Host.Advance(0.5f);
        // Raising the event by hand ends the run without playing to a loss; the retry button is
        // then tapped as a player would.
        MainGameManager.OnGameOver?.Invoke();
        game.Tap("RetryButton");
        game.AdvanceUntilReloaded();

        // The flag is static, so it outlives the reload and tells the new scene that this is a
        // retry.
        Assert.True(UiManager.isRestart);
        Assert.Equal(LevelProgression.EscapeText, game.Hud.uiElements.startText!.Text);
        Assert.Equal(2, Spawner(game).randomLevelObjs);
        Assert.Equal(2, game.Host.Runtime.Prefs.GetInt(StoredKeys.PreviousLevelValue));
    }

    [Fact]
    public void A_restart_reads_the_previous_theme_and_leaves_it_stored_whatever_the_level_variant_says()
    {
        // The stored variant is 3 and the previous one 1, so the result shows which of the two the
        // spawner read. Both, and the flag, must be set before the scene loads.
        using var game = new MainGameHost(beforeLoad: host =>
        {
            Store(host, levelNo: 4, theme: 3, previous: 1);
            UiManager.isRestart = true;
        });
        var spawner = Spawner(game);

        Assert.Equal(1, spawner.randomLevelObjs);
        Assert.Equal(1, game.Host.Runtime.Prefs.GetInt(StoredKeys.PreviousLevelValue));
        Assert.Equal(SceneryThemes.All[1].Ground, spawner.ground!.GetComponent<MeshRenderer>()!.Colour);
        Assert.Equal(LevelProgression.EscapeText, game.Hud.uiElements.startText!.Text);
    }

    [Fact]
    public void Played_levels_store_the_variant_they_showed_for_the_next_level_to_avoid()
    {
        // A fixed seed keeps the variants drawn along the way the same from run to run.
        using var game = new MainGameHost(seed: 4);
        var prefs = game.Host.Runtime.Prefs;
        for (var level = 1; level <= 5; level++)
        {
            // Read before the level is completed, while the stored index still belongs to the
            // level on screen.
            var shown = Spawner(game).randomLevelObjs;
            Assert.Equal(prefs.GetInt(StoredKeys.LevelNoIndex), shown);
            Assert.Equal(shown, prefs.GetInt(StoredKeys.PreviousLevelValue));
            game.TapToStart();
            game.Host.Advance(0.5f);
            MainGameManager.OnGameComplete?.Invoke();
            game.Tap("NextButton");
            game.AdvanceUntilReloaded();
            // Checked after the fourth and fifth completions only; from there the next variant
            // must lie within 1 to 3.
            if (level >= 4) Assert.InRange(prefs.GetInt(StoredKeys.LevelNoIndex), 1, 3);
        }
    }

    [Fact]
    public void Once_the_run_starts_no_tree_stands_on_a_side_road_and_no_tree_by_an_obstacle_or_the_finish_is_drawn()
    {
        using var game = SeedWithSideRoad();
        // Trees are cleared once the run starts, so the checks wait until shortly after the tap.
        game.TapToStart();
        game.Host.Advance(0.2f);

        var spawner = Spawner(game);
        var roads = game.Host.Scene.FindAll<CrossRoads>().Select(c => c.Owner).ToList();
        Assert.NotEmpty(roads);
        var trees = Copies(spawner.treesParent!);
        Assert.Contains(trees, t => !t.ActiveSelf);
        foreach (var road in roads)
        {
            // A tree counts as on the road when its x lies within half the road's width of the
            // road's centre. These must be inactive altogether.
            var onRoad = trees.Where(t => MathF.Abs(t.Transform.Position.X - road.Transform.Position.X) < SideRoad.Width / 2f).ToList();
            Assert.NotEmpty(onRoad);
            Assert.All(onRoad, t => Assert.False(t.ActiveSelf));
        }

        var clear = game.Host.Scene.FindAll<EnvItems>().Select(e => e.Owner.Transform.Position).ToList();
        Assert.NotEmpty(clear);
        // Half a unit is taken off the clear view's half-width, so trees right at its edge do not
        // decide the test. These trees stay active and only their renderers are off.
        var byObstacles = trees.Where(t => t.ActiveSelf && clear.Any(c => MathF.Abs(t.Transform.Position.X - c.X) < ScenerySetup.ClearView.X / 2f - 0.5f)).ToList();
        // Without a tree in range the next assertion would pass on an empty list and prove
        // nothing.
        Assert.NotEmpty(byObstacles);
        Assert.All(byObstacles, t => Assert.All(t.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.Enabled)));
    }

    private static MainGameHost SeedWithSideRoad()
    {
        // Tries seeds upwards from 1 until a course has a side road, disposing the rest. The
        // caller disposes the game returned.
        for (var seed = 1; ; seed++)
        {
            var game = new MainGameHost(seed);
            if (game.Host.Scene.FindAll<CrossRoads>().Count > 0) return game;
            game.Dispose();
        }
    }

    private static MainGameHost Level(int levelNo, int theme, int? previous = null) =>
        new(beforeLoad: host => Store(host, levelNo, theme, previous));

    private static void Store(TestHost host, int levelNo, int theme, int? previous)
    {
        var prefs = host.Runtime.Prefs;
        prefs.SetInt(StoredKeys.LevelNo, levelNo);
        prefs.SetInt(StoredKeys.LevelNoIndex, theme);
        // With null the key is left unwritten, as it is for a player with no previous level.
        if (previous is { } p) prefs.SetInt(StoredKeys.PreviousLevelValue, p);
    }

    /// <summary>
    /// Single throws unless the scene has exactly one spawner.
    /// </summary>
    private static TreeSpawner Spawner(MainGameHost game) => game.Host.Scene.FindAll<TreeSpawner>().Single();

    private static List<SceneObject> Copies(SceneObject parent) => [.. parent.Transform.Children.Select(c => c.Owner)];

    private static List<SceneObject> Copies(MainGameHost game, Func<TreeSpawner, SceneObject> parent)
    {
        // The list is built in full before the game is disposed, so the caller gets real entries
        // and not a query over a closed scene.
        using (game) return Copies(parent(Spawner(game)));
    }

    /// <summary>Where the course begins and where its final patch ends, along the road.</summary>
    private static (float Start, float End) CourseSpan(MainGameHost game)
    {
        // Reads the static instance, so it describes the course loaded now and must be called
        // while that game is open.
        var builder = PatchManager.instance!;
        // Several final patches may be listed, but exactly one may be active; Single throws
        // otherwise.
        var final = builder.lastPatches.Single(p => p.ActiveSelf);
        return (builder.previousPatch[0].Owner.Transform.Position.X, final.FindChild(PatchFrames.EndName)!.Transform.Position.X);
    }
}
