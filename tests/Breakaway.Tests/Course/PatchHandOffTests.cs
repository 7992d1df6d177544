/*
 * Checks what happens between a runner reaching a patch's trigger and the patch's mini-game
 * closing: the pause, the choice of mini-game, the progress gained and the hiding of the contents.
 * OnePatch builds a run with one active patch two units ahead. Most tests then tap to start and
 * step the host until an event or counter shows that the trigger was reached, while the progress
 * tests call OnSuccess directly. The tests read shared run state such as the manager's speed and
 * the recorded events, so each one disposes its stage at the end.
 */
using System.Numerics;
using Breakaway.Host.Physics3D;
using Breakaway.Tests.Course.Fixtures;

namespace Breakaway.Tests.Course;

[Collection("RunEvents")]
public class PatchHandOffTests
{
    /// <summary>
    /// The scene objects are created inside the callback and handed out through captured locals, so
    /// they are only usable once Create has run it. "Cards" is made first and heads the patch's
    /// list. The extra games come from a lazy query that the spread enumerates once, so each name
    /// yields one object.
    /// </summary>
    private static (RunStage Stage, TestPatch Patch, TestMiniGame Game) OnePatch(params string[] extraGames)
    {
        TestPatch patch = null!;
        TestMiniGame game = null!;
        var stage = RunStage.Create((scene, _) =>
        {
            game = CourseParts.MiniGame(scene, "Cards");
            var others = extraGames.Select(name => CourseParts.MiniGame(scene, name));
            patch = CourseParts.Patch(scene, "Fence", new Vector3(0, 0, 2), active: true, [game, .. others]);
        });
        return (stage, patch, game);
    }

    [Fact]
    public void Reaching_the_trigger_pauses_the_run_and_opens_the_patch_mini_game_linked_to_the_patch()
    {
        var (stage, patch, game) = OnePatch();
        using var _ = stage;
        stage.Tap();

        stage.Host.AdvanceUntil(() => stage.Events.Count("Pause") == 1, 5f, "the pause at the trigger");

        Assert.Equal(0f, stage.Manager.speed);
        Assert.True(game.Owner.ActiveSelf);
        Assert.Same(patch.Owner, game.attatchedPatch);
        Assert.Equal(1, stage.Host.LogCount("Minigame started"));
        // The patch link and the log line are already there at the pause, but the manager's
        // current mini-game and the timer are read only after one more frame.
        stage.Host.Frame();
        Assert.Same(game, stage.Manager.currnentMiniGame);
        Assert.True(stage.Hud.IsTimerRunning);
    }

    [Fact]
    public void A_trigger_entered_twice_opens_its_mini_game_once()
    {
        var (stage, patch, game) = OnePatch();
        using var _ = stage;
        stage.Tap();
        stage.Host.AdvanceUntil(() => game.Begins == 1, 5f, "the mini-game to open");
        game.Win();
        stage.Host.AdvanceUntil(() => stage.Runner.Transform.Position.Z > 12f, 5f, "the runner to run on past the trigger");

        // Even with its volume switched back on, the used trigger stays used.
        var volume = patch.Owner.FindChild("MiniGameTrigger")!;
        volume.GetComponent<BoxCollider>()!.Enabled = true;
        // Back at z 0 the runner has the trigger at the patch ahead of it again. Three seconds
        // must carry it beyond z 12 a second time, which a renewed pause would prevent.
        stage.Runner.Transform.Position = new Vector3(0, 1, 0);
        stage.Host.Advance(3f);

        Assert.True(stage.Runner.Transform.Position.Z > 12f);
        Assert.Equal(1, stage.Events.Count("Pause"));
        Assert.Equal(1, stage.Host.LogCount("Minigame started"));
        Assert.Equal(1, game.Begins);
    }

    [Fact]
    public void A_patch_without_a_mini_game_opens_the_first_free_one_of_its_list_only()
    {
        var (stage, patch, first) = OnePatch("Hoops");
        using var _ = stage;
        // Index 0 is "Cards", so index 1 is the "Hoops" object that must stay closed and
        // unclaimed.
        var second = patch.minigamesObjs[1];
        stage.Tap();

        stage.Host.AdvanceUntil(() => first.Begins == 1, 5f, "the first mini-game to open");
        stage.Host.Advance(0.5f);

        Assert.Same(first.Owner, patch.currentMiniGame);
        Assert.True(first.isLoaded);
        Assert.False(second.ActiveSelf);
        Assert.False(second.GetComponent<TestMiniGame>()!.isLoaded);
    }

    [Fact]
    public void A_patch_whose_mini_games_are_all_taken_pauses_the_run_and_opens_nothing()
    {
        var (stage, patch, game) = OnePatch();
        using var _ = stage;
        // Marking the only listed game as loaded before the run starts makes the patch see it as
        // taken, so its search finds nothing.
        game.isLoaded = true;
        stage.Tap();

        stage.Host.AdvanceUntil(() => stage.Events.Count("Pause") == 1, 5f, "the pause at the trigger");
        stage.Host.Advance(0.5f);

        Assert.Null(patch.currentMiniGame);
        Assert.False(game.Owner.ActiveSelf);
        Assert.Equal(0, stage.Host.LogCount("Minigame started"));
        Assert.Equal(0f, stage.Manager.speed);
    }

    [Fact]
    public void Each_success_adds_a_quarter_of_progress_up_to_the_whole()
    {
        var (stage, patch, _) = OnePatch();
        using var __ = stage;
        stage.Host.Frame();

        var progress = new List<int>();
        // Five successes are one more than the four that fill the bar: 25, 50, 75, 100, and the
        // fifth must leave it at 100 rather than reach 125.
        for (var i = 0; i < 5; i++)
        {
            patch.OnSuccess();
            progress.Add(stage.Manager.levelProgressAmount);
        }

        Assert.Equal([25, 50, 75, 100, 100], progress);
    }

    [Fact]
    public void A_patch_kind_runs_after_the_base_success_step()
    {
        var (stage, patch, _) = OnePatch();
        using var __ = stage;
        stage.Host.Frame();

        patch.OnSuccess();

        var lines = stage.Host.LogLines.ToList();
        var based = lines.IndexOf("Perform Success Action");
        Assert.True(based >= 0);
        // The line must come directly after the base step's line, and its "progress 25" shows that
        // the base step had already added the quarter when the patch's own action ran.
        Assert.Equal("Fence success action at progress 25", lines[based + 1]);
    }

    [Theory]
    [InlineData(true, 1.15f)]
    [InlineData(false, 1.5f)]
    public void The_mini_game_contents_are_hidden_after_the_report_while_its_own_object_stays(bool win, float after)
    {
        var (stage, _, game) = OnePatch();
        using var __ = stage;
        stage.Tap();
        stage.Host.AdvanceUntil(() => game.Begins == 1, 5f, "the mini-game to open");
        var children = game.Transform.Children.Select(c => c.Owner).ToList();

        if (win) game.Win();
        else game.Lose();
        // Two checks bracket the moment of hiding: for a win the contents are still shown at 1.10
        // seconds and gone at 1.20, for a loss shown at 1.45 and gone at 1.55.
        stage.Host.Advance(after - 0.05f);
        Assert.All(children, c => Assert.True(c.ActiveSelf));
        stage.Host.Advance(0.1f);

        Assert.All(children, c => Assert.False(c.ActiveSelf));
        Assert.True(game.Owner.ActiveSelf);
    }
}
