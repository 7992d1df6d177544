/*
 * Loads the game scene through LevelDriver and inspects its authored objects without playing, so
 * that layout mistakes show up here and not in the middle of a run. Each test walks one group of
 * objects the builder holds (start and middle patches, final patches, extras, reward boards) or
 * the runner's ragdoll and flames. Only fetches the components and turns a missing one into a
 * failure that names the object.
 */
using Breakaway.Course;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.MiniGames;
using Breakaway.MiniGames.RewardButtons;
using Breakaway.Runner;
using Breakaway.Tests.Course.Fixtures;

namespace Breakaway.Tests.Course;

/// <summary>The game scene's course data keeps the layout the builder and the runner's rules rely on.</summary>
[Collection("RunEvents")]
public class CourseDataTests
{
    /// <summary>
    /// Throws instead of returning null, so callers can use the component straight away and a
    /// failure names both the object and the missing type.
    /// </summary>
    private static T Only<T>(SceneObject obj) where T : class => obj.GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"{obj.Name} has no {typeof(T).Name}.");

    [Fact]
    public void Every_start_and_middle_patch_is_unplaced_with_its_trigger_end_point_and_free_mini_games()
    {
        using var level = new LevelDriver();
        var builder = level.Builder;

        Assert.True(builder.allPatches.Length >= 5);
        Assert.All(builder.startPatches.Concat(builder.allPatches), patchObject =>
        {
            var patch = Only<Patch>(patchObject);
            Assert.False(patchObject.ActiveSelf);
            Assert.False(patch.isLoaded);
            Assert.NotNull(patch.nextPatchPoint);
            // The end point has to be a direct child of its patch, so that it moves along when the
            // patch is placed.
            Assert.Same(patchObject.Transform, patch.nextPatchPoint!.Transform.Parent);
            var trigger = Assert.Single(patchObject.Transform.Children, c => c.Owner.Tag == Tags.MiniGameTrigger).Owner;
            Assert.True(Only<Collider>(trigger).IsTrigger);
            Assert.False(Only<MinigameTrigger>(trigger).isTriggered);
            Assert.NotEmpty(patch.minigamesObjs);
            Assert.All(patch.minigamesObjs, m => Assert.False(m.ActiveSelf || Only<MiniGamesBaseClass>(m).isLoaded));
        });
    }

    [Fact]
    public void Patches_of_one_kind_bring_a_mini_game_for_each_of_them()
    {
        using var level = new LevelDriver();

        var byList = level.Builder.allPatches.Select(Only<Patch>).GroupBy(p => string.Join(",", p.minigamesObjs.Select(m => m.Name)));
        // Patches that list the same mini-games draw from one shared set, so the list must be long
        // enough for them: two such patches need at least two entries, while four need only three
        // because the demand is capped there.
        Assert.All(byList, group => Assert.True(group.First().minigamesObjs.Length >= Math.Min(group.Count(), 3), group.Key));
    }

    [Fact]
    public void The_ends_and_the_extras_cover_every_start_index()
    {
        using var level = new LevelDriver();
        var builder = level.Builder;

        // The three arrays are parallel: one start index must be valid in all of them, so their
        // lengths have to match.
        Assert.Equal(builder.startPatches.Length, builder.lastPatches.Length);
        Assert.Equal(builder.startPatches.Length, builder.startingMiniGamePatch.Length);
        Assert.All(builder.lastPatches, final =>
        {
            Assert.False(final.ActiveSelf);
            var finish = final.GetComponentInChildren<FinishPoint>(includeInactive: true)!;
            Assert.Equal(Tags.GameComplete, finish.Owner.Tag);
            Assert.True(Only<Collider>(finish.Owner).IsTrigger);
            var inner = Assert.Single(finish.Transform.Children, c => c.Owner.Tag == Tags.FinishTrigger).Owner;
            Assert.True(Only<Collider>(inner).IsTrigger);
            Assert.NotNull(finish.finishAnim);
            Assert.NotEmpty(finish.finishParticles);
        });
        // Only extras with this trigger child are theft extras; others, such as the reward boards,
        // are skipped here.
        Assert.All(builder.startingMiniGamePatch.Where(e => e.FindChild("StoleMiniGameTrigger") is not null), extra =>
        {
            var theft = Only<PickupItemsBaseClass>(extra);
            Assert.True(Only<Collider>(extra.FindChild("StoleMiniGameTrigger")!).IsTrigger);
            Assert.NotEmpty(theft.minigamesObjs);
            // A null Scene means the theft games are templates that belong to no scene yet, unlike
            // the patches' own mini-games, which are present but inactive.
            Assert.All(theft.minigamesObjs, t => Assert.Null(t.Scene));
        });
    }

    [Fact]
    public void The_reward_boards_hold_unflagged_pictures_with_a_slot_for_every_one_drawn()
    {
        using var level = new LevelDriver();
        var board = Only<PickupItemsBaseClass>(level.Builder.startingMiniGamePatch[0]).minigamesObjs.Select(Only<LastPatchMinigame>);

        Assert.All(board, game =>
        {
            // At most three right and three wrong pictures need a slot. A board with five right
            // and two wrong ones needs 3 + 2 = 5 positions.
            Assert.True(game.positions.Count >= Math.Min(3, game.rightButtons.Length) + Math.Min(3, game.WrongButtons.Length));
            Assert.Empty(game.buttons);
            Assert.NotNull(game.coinsPosition);
            Assert.All(game.rightButtons.Concat(game.WrongButtons), picture =>
            {
                var check = Only<ButtonChecking>(picture.Owner);
                Assert.False(check.isAdded || check.isLoaded || picture.Owner.ActiveSelf);
            });
        });
    }

    [Fact]
    public void The_runner_falls_as_a_ragdoll_with_a_body_and_a_point_to_watch_and_carries_hidden_flames()
    {
        using var level = new LevelDriver();
        var detection = Only<PlayerDetection>(level.Manager.player!);

        var ragdoll = detection.playerRagdoll!;
        // The ragdoll is also a template outside the scene, so it must bring its own body and at
        // least one child.
        Assert.Null(ragdoll.Scene);
        Assert.NotNull(ragdoll.GetComponent<RigidBody>());
        Assert.True(ragdoll.Transform.ChildCount > 0);
        Assert.NotEmpty(detection.fireOnPlayer);
        Assert.All(detection.fireOnPlayer, f => Assert.False(f.ActiveSelf));
    }
}
