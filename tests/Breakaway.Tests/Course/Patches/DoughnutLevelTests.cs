/*
 * Plays whole levels with doughnut patches and checks both outcomes of the chase mini-game: the
 * officers dive and the runner reaches the finish, or they catch the runner and the level fails.
 * Planned starts the bot directly in the main game scene with a fixed course. WaitForTheChase
 * steps the host until the wanted chase is open, and the level then runs on until the host asks to
 * quit. The result line, the patch's animation state and the final positions are checked after
 * that.
 */
using System.Numerics;
using Breakaway.Art.Figures;
using Breakaway.Course;
using Breakaway.Course.Patches.Doughnut;
using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.MiniGames.OddOneOut;
using Breakaway.MiniGames.PoliceChase;
using Breakaway.Runner;
using Breakaway.Scenes;
using Breakaway.Scenes.MainGame.Course;
using Breakaway.Tests.Autoplay;

namespace Breakaway.Tests.Course.Patches;

/// <summary>Whole levels with a doughnut patch, played by the bot through the pointer from the start tap to the result card.</summary>
[Collection("RunEvents")]
public class DoughnutLevelTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void The_bot_throws_the_doughnut_the_officers_dive_on_it_and_the_runner_runs_on_to_the_finish(int seed)
    {
        using var game = Planned(seed);
        var chase = WaitForTheChase(game);
        // The chase never registers: the countdown still runs at the opening picker's rate, and the bot finds
        // the chase by its panel.
        Assert.IsType<SelectOptions>(game.Manager.currnentMiniGame);

        game.Until(() => game.Host.Runtime.QuitRequested, "the level to end", 60f);

        Assert.StartsWith("level 1: completed, coins ", game.Lines[0]);
        var patch = Patch(chase);
        Assert.Equal(DoughnutAnimations.RightOption, patch.GetComponent<Animator>()!.CurrentStateName);
        Assert.True(patch.doughnutPieces!.ActiveInHierarchy);
        // The runner has to be more than a whole patch length beyond the patch's origin along X,
        // so merely being released next to the officers is not enough.
        Assert.True(game.Manager.player!.Transform.Position.X > patch.Transform.Position.X + PatchFrames.Length, "the runner did not get past the officers");
        Assert.Equal(0, game.Host.LogCount("Failure"));
    }

    /// <summary>
    /// The opening picker gives the first 25 of progress and each won patch another 25. The second
    /// row therefore loses its second chase, after the picker and one chase have been won.
    /// </summary>
    [Theory]
    [InlineData(3, "doughnut:chase", 25)]
    [InlineData(8, "doughnut:chase,doughnut:chase", 50)]
    public void Losing_the_chase_on_purpose_the_officers_catch_the_runner_and_the_failure_card_shows(int seed, string plan, int progressBefore)
    {
        using var game = Planned(seed, plan);
        // Once the patches before it are won, every mini-game is lost: the next is a chase.
        game.Until(() => game.Manager.levelProgressAmount == progressBefore && game.Running, "the patches before the lost chase to be won", 60f);
        // The lose rate is raised only now, while the run is moving between mini-games. Raising it
        // earlier could lose the picker or the first chase instead.
        game.Bot.LoseRate = 1;
        // Taking away the picker's quarter gives the number of chases already opened: 25 / 25 - 1
        // = 0 and 50 / 25 - 1 = 1.
        var patch = Patch(WaitForTheChase(game, opened: progressBefore / 25 - 1));

        game.Until(() => game.Host.Runtime.QuitRequested, "the level to end", 60f);

        Assert.StartsWith("level 1: failed (caught), coins ", game.Lines[0]);
        Assert.Equal(1, game.Host.LogCount("Failure"));
        // Time left on the clock rules out the other way to fail, so the catch must have ended the
        // run.
        Assert.True(UiManager.instance!.TimeLeft > 0f, "the countdown ran out before the officers got there");
        Assert.Equal(DoughnutPoliceGamePatch.WrongOptionTrigger(patch.failVaue), patch.GetComponent<Animator>()!.CurrentStateName);
        var runner = game.Manager.player!;
        Assert.False(runner.GetComponent<PlayerDetection>()!.isDead);
        Assert.All(patch.policeMen, officer => Assert.InRange(Flat(officer.Transform.Position - runner.Transform.Position), 0f, 2.3f));
    }

    private static BotHost Planned(int seed, string plan = "doughnut:chase") =>
        new(seed, levels: 1, firstScene: SceneCatalog.MainGame, course: CoursePlan.Parse(plan));

    /// <summary>The chase opened after <paramref name="opened"/> others.</summary>
    private static PoliceChaseDoughnut WaitForTheChase(BotHost game, int opened = 0)
    {
        // The list is gathered anew on every check, and a chase counts as open once it has a patch
        // attached. Chases already won stay in the list.
        List<PoliceChaseDoughnut> open = [];
        game.Until(() => (open = game.Host.Scene.FindAll<PoliceChaseDoughnut>().FindAll(c => c.attatchedPatch is not null)).Count > opened, "the chase to open", 60f);
        // A won chase leaves its patch in the RightOption state, so dropping those leaves the one
        // just opened. Single throws if that is not exactly one.
        return open.Single(c => !c.attatchedPatch!.GetComponent<DoughnutPoliceGamePatch>()!.GetComponent<Animator>()!.CurrentStateName!.StartsWith("RightOption", StringComparison.Ordinal));
    }

    private static DoughnutPoliceGamePatch Patch(PoliceChaseDoughnut chase) => chase.attatchedPatch!.GetComponent<DoughnutPoliceGamePatch>()!;

    /// <summary>
    /// Height is ignored, so the distance is measured along the road surface only.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
