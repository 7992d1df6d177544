/*
 * Opens the police chase through ChaseRig and checks what its choices report, how its options are
 * laid out and how the bot plays it. A seed decides the layout, and a tap or a bot move then leads
 * to one entry in the patch's Reports and one log line. The two use different words for a loss:
 * "Fail" in Reports, "Failure" in the log. Opening the chase raises the static gamePauseStatus, so
 * each test disposes its rig before the next run starts.
 */
using Breakaway.Art;
using Breakaway.Autoplay;
using Breakaway.Host.Services;
using Breakaway.MiniGames.PoliceChase;
using Breakaway.Tests.Autoplay;

namespace Breakaway.Tests.MiniGames.PoliceChase;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which keeps other runs in this
/// collection away from the static pause event while a chase is open.
/// </summary>
[Collection("RunEvents")]
public class PoliceChaseTests
{
    [Fact]
    public void The_doughnut_reports_a_win_once_and_no_later_press_reports_again()
    {
        using var rig = new ChaseRig().Open();
        rig.Tap(rig.Right);

        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.Equal(1, rig.Stage.Host.LogCount("Success"));
        Assert.All(rig.Options, o => Assert.False(o.Interactable));

        rig.Tap(rig.Right);
        foreach (var wrong in rig.Wrong) rig.Tap(wrong);
        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.Equal(0, rig.Stage.Host.LogCount("Failure"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Any_wrong_picture_reports_a_loss_once_and_locks_the_choice(int seed)
    {
        using var rig = new ChaseRig(seed).Open();
        // The last wrong option is the second one when the seed gave two, and the only one when it
        // gave one.
        rig.Tap(rig.Wrong[^1]);

        Assert.Equal(["Fail"], rig.Patch.Reports);
        Assert.Equal(1, rig.Stage.Host.LogCount("Failure"));
        rig.Tap(rig.Right);
        Assert.Equal(["Fail"], rig.Patch.Reports);
        Assert.Equal(0, rig.Stage.Host.LogCount("Success"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-7)]
    public void A_wrong_option_reports_the_same_whatever_value_its_control_passes(int value)
    {
        using var rig = new ChaseRig().Open();
        // Calls the handler directly, not through a button, so values that no option need carry
        // can be passed as well.
        rig.Chase.WrongOptionSelect(value);

        Assert.Equal(["Fail"], rig.Patch.Reports);
        Assert.Equal(1, rig.Stage.Host.LogCount("Failure"));
    }

    [Fact]
    public void Each_chase_offers_the_doughnut_and_one_or_two_wrong_pictures_in_an_order_drawn_when_it_is_built()
    {
        var wrongCounts = new HashSet<int>();
        var doughnutAt = new HashSet<float>();
        for (var seed = 1; seed <= 12; seed++)
        {
            using var rig = new ChaseRig(seed).Open();
            Assert.Single(rig.Options, o => ChaseRig.PictureOf(o) == PictureName.Doughnut);
            Assert.InRange(rig.Wrong.Count, 1, 2);
            Assert.Equal(rig.Wrong.Count, rig.Wrong.Select(ChaseRig.PictureOf).Distinct().Count());
            wrongCounts.Add(rig.Wrong.Count);
            doughnutAt.Add(rig.Right.Transform.Position.X);
        }
        // The count was held to 1 or 2 above, so two distinct values mean that both occurred
        // within the twelve seeds.
        Assert.Equal(2, wrongCounts.Count);
        Assert.True(doughnutAt.Count >= 3, $"the doughnut only ever stood at {string.Join(", ", doughnutAt)}");
    }

    [Theory]
    [InlineData(0.25f, 0.75f)]
    [InlineData(null, 1f)]
    public void The_chase_leaves_the_registered_mini_game_in_place_so_the_countdown_drains_at_its_rate(float? rateBefore, float barAfterOneSecond)
    {
        StandInMiniGame? before = null;
        using var rig = new ChaseRig(before: stage =>
        {
            // With no rate nothing is registered and before stays null, so Assert.Same below then
            // checks that opening the chase registered nothing either.
            if (rateBefore is not { } rate) return;
            before = stage.Scene.CreateObject("Before").AddComponent<StandInMiniGame>();
            before.timerValue = rate;
            stage.Manager.currnentMiniGame = before;
        }).Open();
        var barAtOpen = rig.Stage.Bar.FillAmount;
        rig.Stage.Host.Advance(1f);

        Assert.Same(before, rig.Stage.Manager.currnentMiniGame);
        Assert.True(rig.Stage.Hud.IsTimerRunning);
        // Only the drop since barAtOpen counts, which leaves out whatever drained while the panel
        // opened. At a rate of 0.25 the bar loses 0.25 in the second, giving 0.75; with no
        // mini-game registered it loses nothing, giving 1.
        Assert.Equal(barAfterOneSecond, 1f - (barAtOpen - rig.Stage.Bar.FillAmount), 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void The_bot_throws_the_doughnut_and_when_losing_on_purpose_takes_another_picture(int seed)
    {
        using (var rig = new ChaseRig(seed).Open())
        {
            Assert.Equal(1, StrategyDriver.Play(rig.Stage.Host, new PoliceChaseBot(), rig.Chase, () => rig.Patch.Reports.Count > 0));
            Assert.Equal(["Success"], rig.Patch.Reports);
        }
        using (var rig = new ChaseRig(seed).Open())
        {
            Assert.Equal(1, StrategyDriver.Play(rig.Stage.Host, new PoliceChaseBot(), rig.Chase, () => rig.Patch.Reports.Count > 0, blunder: true));
            Assert.Equal(["Fail"], rig.Patch.Reports);
        }
    }

    [Fact]
    public void The_bot_waits_for_the_panel_to_spring_up_before_it_presses()
    {
        // Open() would advance half a second and let the panel finish, so the same steps are done
        // here with a single frame.
        using var rig = new ChaseRig();
        Breakaway.Flow.MainGameManager.gamePauseStatus?.Invoke();
        rig.Patch.Owner.Broadcast("CallMiniGame");
        rig.Stage.Host.Frame();
        var turn = new BotTurn(rig.Stage.Host.Runtime, false, new GameRandom(1));

        Assert.Null(new PoliceChaseBot().NextMove(rig.Chase, turn));
        rig.Stage.Host.Advance(0.5f);
        Assert.NotNull(new PoliceChaseBot().NextMove(rig.Chase, turn));
    }
}
