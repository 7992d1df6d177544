/*
 * Checks how a course is assembled from a start patch, up to three middle patches drawn from a
 * pool, and a final patch, and how the stored counters steer and record that. BuildStage.Create
 * takes the pool size, a seed and optional hooks for stored values, authored state and mini-games,
 * and the course is already built when it returns. The tests then only inspect the result: active
 * objects, positions, the builder's previousPatch chain, mini-game claims and stored values. Tests
 * that depend on the random draw repeat over a fixed range of seeds, so a failure can be
 * reproduced.
 */
using System.Numerics;
using Breakaway.Flow;
using Breakaway.Tests.Course.Fixtures;

namespace Breakaway.Tests.Course;

[Collection("RunEvents")]
public class PatchManagerTests
{
    [Theory]
    [InlineData(5, 3)]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void The_course_holds_up_to_three_different_middle_patches_chained_end_to_end(int pool, int placed)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            using var stage = BuildStage.Create(pool, seed);
            var middles = stage.PlacedMiddles.ToList();

            Assert.Equal(placed, middles.Count);
            Assert.Equal(placed, middles.Distinct().Count());
            // A pool patch is active exactly when it was placed, and one that was not placed must
            // also keep its authored position.
            Assert.All(stage.Pool, p => Assert.Equal(middles.Contains(p), p.Owner.ActiveSelf));
            Assert.All(stage.Pool.Except(middles), p => Assert.Equal(BuildStage.Authored, p.Transform.Position));
            // The chain begins with the start patch, followed by the middles. Each patch must sit
            // on its predecessor's nextPatchPoint, and the final patch, which is not in the chain,
            // sits on the point of the last entry.
            var chain = stage.Builder.previousPatch;
            Assert.Same(stage.Starts[0], chain[0]);
            for (var i = 1; i < chain.Count; i++)
                Assert.Equal(chain[i - 1].nextPatchPoint!.Transform.Position, chain[i].Transform.Position);
            Assert.Equal(chain[^1].nextPatchPoint!.Transform.Position, stage.Finals[0].Transform.Position);
            Assert.True(stage.Finals[0].ActiveSelf);
        }
    }

    /// <summary>
    /// The expected counts are the ordered draws of up to three patches: 2 x 1 = 2, 3 x 2 x 1 = 6
    /// and 5 x 4 x 3 = 60.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 6)]
    [InlineData(5, 60)]
    public void Every_order_of_middle_patches_turns_up_across_seeds(int pool, int orders)
    {
        var seen = new HashSet<string>();
        // 600 seeds give about ten draws for each of the 60 orders of the largest case, enough for
        // an even draw to reach them all. Far fewer seeds could miss an order without the builder
        // being wrong.
        for (var seed = 0; seed < 600; seed++)
        {
            using var stage = BuildStage.Create(pool, seed);
            seen.Add(string.Join(",", stage.PlacedMiddles.Select(p => p.Owner.Name)));
        }
        Assert.Equal(orders, seen.Count);
    }

    /// <summary>
    /// The first row tells the two counters apart: level index 0 with stored value 2 gives start 0
    /// but final 2. A stored 3 or 7 lies past the last index, so start, final and the value written
    /// back all become 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0, 2, 2)]
    [InlineData(0, null, 0, 0, 0)]
    [InlineData(1, 1, 1, 1, 1)]
    [InlineData(2, 2, 2, 2, 2)]
    [InlineData(3, 3, 0, 0, 0)]
    [InlineData(2, 7, 0, 0, 0)]
    public void Start_and_final_patch_follow_the_stored_counters(int levelNoIndex, int? stored, int start, int final, int storedAfter)
    {
        using var stage = BuildStage.Create(pool: 5, prefs: s =>
        {
            s.Store(StoredKeys.LevelNoIndex, levelNoIndex);
            if (stored is { } value) s.Store(StoredKeys.StartEndPatchValue, value);
        });

        // Collecting the indices of all active objects and comparing with a single value proves
        // both that the right one is shown and that no other is.
        Assert.Equal([start], stage.Starts.Select((p, i) => (p, i)).Where(x => x.p.Owner.ActiveSelf).Select(x => x.i));
        Assert.Equal([start], stage.Thefts.Select((t, i) => (t, i)).Where(x => x.t.ActiveSelf).Select(x => x.i));
        Assert.Equal([final], stage.Finals.Select((f, i) => (f, i)).Where(x => x.f.ActiveSelf).Select(x => x.i));
        Assert.Equal(storedAfter, stage.Stored(StoredKeys.StartEndPatchValue));
        // For the row with nothing stored, this shows that the key exists after the build, which
        // the value 0 alone would not make clear.
        Assert.True(stage.Host.Runtime.Prefs.HasKey(StoredKeys.StartEndPatchValue));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(int.MinValue, true)]
    [InlineData(99, true)]
    [InlineData(3, false)]
    public void A_stored_start_index_outside_the_start_patches_is_read_as_fresh_and_the_rest_kept(int stored, bool warns)
    {
        // The level index and the currency are stored next to the bad value so that the test can
        // show only the start index is reset: the triple read back must be 0, 2 and 70.
        using var stage = BuildStage.Create(pool: 5, prefs: s =>
        {
            s.Store(StoredKeys.LevelNoIndex, 2);
            s.Store(StoredKeys.TotalCurrency, 70);
            s.Store(StoredKeys.StartEndPatchValue, stored);
        });

        Assert.True(stage.Starts[0].Owner.ActiveSelf && stage.Finals[0].ActiveSelf);
        Assert.Equal(3, stage.PlacedMiddles.Count());
        Assert.Equal((0, 2, 70), (stage.Stored(StoredKeys.StartEndPatchValue), stage.Stored(StoredKeys.LevelNoIndex), stage.Stored(StoredKeys.TotalCurrency)));
        // Reaching the number of start patches is the normal turn of the cycle; past it the file was changed.
        Assert.Equal(warns ? 1 : 0, stage.Host.LogLines.Count(l => l.Contains("\"StartEndPatchValue\"")));
    }

    [Fact]
    public void Start_and_final_patches_get_no_mini_game_and_stay_unmarked()
    {
        using var stage = BuildStage.Create(pool: 5);

        var start = stage.Starts[0];
        Assert.False(start.isLoaded);
        Assert.False(start.isMinigameLoaded);
        Assert.Null(start.currentMiniGame);
        Assert.Equal(Vector3.Zero, start.Transform.Position);
        // Four entries are the start patch plus three middles.
        Assert.Equal(4, stage.Builder.previousPatch.Count);
        Assert.All(stage.PlacedMiddles, p => Assert.True(p.isLoaded && p.isMinigameLoaded && p.currentMiniGame is not null));
    }

    [Fact]
    public void Two_middle_patches_sharing_one_mini_game_leave_the_second_without_one()
    {
        TestMiniGame shared = null!;
        for (var seed = 0; seed < 10; seed++)
        {
            // The shared game is created for the first pool patch and reused for the second, and
            // made anew for each seed because every stage has its own scene.
            using var stage = BuildStage.Create(pool: 2, seed, miniGames: (scene, i) => [shared = i == 0 ? CourseParts.MiniGame(scene, "Shared") : shared]);
            // Placement order decides who gets the game, not pool order: whichever patch was
            // placed first holds it, and the later one is placed without a mini-game.
            var (first, second) = (stage.PlacedMiddles.First(), stage.PlacedMiddles.Last());

            Assert.Same(shared.Owner, first.currentMiniGame);
            Assert.True(first.isMinigameLoaded);
            Assert.True(shared.isLoaded);
            Assert.Null(second.currentMiniGame);
            Assert.False(second.isMinigameLoaded);
        }
    }

    [Fact]
    public void Patches_listing_the_same_mini_games_never_get_the_same_one()
    {
        TestMiniGame[] games = [];
        for (var seed = 0; seed < 30; seed++)
        {
            // All five patches list the same three games, so the placed patches compete for them.
            // The games are created once per stage, at index 0, and the same array is returned for
            // the others.
            using var stage = BuildStage.Create(pool: 5, seed, miniGames: (scene, i) =>
                i == 0 ? games = [CourseParts.MiniGame(scene, "A"), CourseParts.MiniGame(scene, "B"), CourseParts.MiniGame(scene, "C")] : games);
            var given = stage.PlacedMiddles.Where(p => p.currentMiniGame is not null).Select(p => p.currentMiniGame).ToList();

            Assert.Equal(given.Count, given.Distinct().Count());
            // The number of games marked as loaded must equal the number handed out, so no game is
            // claimed without being given to a patch.
            Assert.Equal(given.Count, games.Count(g => g.isLoaded));
        }
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(4, 5)]
    public void Each_build_counts_one_more_course(int? before, int after)
    {
        using var stage = BuildStage.Create(pool: 3, prefs: s =>
        {
            if (before is { } value) s.Store(StoredKeys.LevelCount, value);
        });

        Assert.Equal(after, stage.Stored(StoredKeys.LevelCount));
    }

    [Fact]
    public void A_pool_whose_patches_are_all_marked_placed_adds_no_middle_patch_and_the_final_follows_the_start()
    {
        // The authored hook marks the whole pool as placed, which leaves the builder no candidate.
        // The chain then holds just the start patch, and the final patch attaches directly to it.
        using var stage = BuildStage.Create(pool: 3, authored: s => s.Pool.ForEach(p => p.isLoaded = true));

        Assert.Single(stage.Builder.previousPatch);
        Assert.All(stage.Pool, p => Assert.False(p.Owner.ActiveSelf));
        Assert.Equal(stage.Starts[0].nextPatchPoint!.Transform.Position, stage.Finals[0].Transform.Position);
    }

    [Fact]
    public void A_patch_with_no_mini_games_listed_is_still_placed()
    {
        using var stage = BuildStage.Create(pool: 3, miniGames: (_, _) => []);

        Assert.Equal(3, stage.PlacedMiddles.Count());
        Assert.All(stage.PlacedMiddles, p => Assert.Null(p.currentMiniGame));
    }
}
