/*
 * Runs the main game scene headless and checks what the player sees of a run: level label, coins,
 * countdown, result dialogs, progress bar and sounds. A test sets the store if it needs to, taps
 * to start, raises a static MainGameManager event in place of real play, then steps host time and
 * reads the scene and stored values. Choosing next, double or restart ends in a scene reload, so
 * the later assertions read the new scene through the helpers, which look objects up afresh.
 * Stored values must be in place before the load where the scene reads them as it opens, which is
 * what LoadWith is for.
 */
using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Audio;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.Flow;

/// <summary>
/// The run events are static, so xUnit must not run these tests beside others that raise or listen
/// to them. Sharing one collection makes them run one after another.
/// </summary>
[Collection("RunEvents")]
public sealed class HudTests : IDisposable
{
    private MainGameHost game;

    public HudTests() => game = new MainGameHost();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Replaces the host made by the constructor with one whose store is filled before the scene
    /// loads. Setting the values afterwards would be too late for labels that are written during
    /// the load.
    /// </summary>
    private void LoadWith(params (string Key, int Value)[] stored)
    {
        // The old host goes first, so that two game scenes do not listen to the same static
        // events.
        game.Dispose();
        game = new MainGameHost(beforeLoad: host =>
        {
            foreach (var (key, value) in stored) host.Runtime.Prefs.SetInt(key, value);
        });
    }

    /// <summary>
    /// Looks the object up in the current scene on every call, so after a reload it finds the new
    /// label. A missing object or component throws here instead of failing an assertion.
    /// </summary>
    private UiText Text(string objectName) => game.Host.Scene.Find(objectName)!.GetComponent<UiText>()!;

    private float TimeLeft => game.Hud.TimeLeft;

    /// <summary>
    /// Starts the countdown as a mini-game would. timerValue is the share of the bar lost per
    /// second, so 0.1 empties a full bar in 10 seconds. It is set before the pause signal and the
    /// frame, so no time is counted at another rate.
    /// </summary>
    private TimedMiniGame OpenMiniGame(float timerValue)
    {
        var miniGame = game.Host.Scene.CreateObject("MiniGame").AddComponent<TimedMiniGame>();
        miniGame.timerValue = timerValue;
        MainGameManager.gamePauseStatus?.Invoke();
        game.Host.Frame();
        return miniGame;
    }

    [Fact]
    public void A_fresh_store_opens_level_one_with_an_escape_and_no_coins()
    {
        var prefs = game.Host.Runtime.Prefs;
        Assert.Equal("Level 1", Text("LevelText").Text);
        Assert.Equal("ESCAPE", Text("StartText").Text);
        Assert.Equal("0", Text("CurrencyText").Text);
        // The course builder has counted the first course already.
        Assert.Equal((1, 1, 0), (prefs.GetInt(StoredKeys.LevelNo), prefs.GetInt(StoredKeys.LevelCount), prefs.GetInt(StoredKeys.LevelNoIndex)));
        Assert.True(prefs.HasKey(StoredKeys.LevelCount));
        Assert.False(game.Shown("Timer"));
        Assert.False(game.Shown("GameCompleteDialog"));
        Assert.False(game.Shown("GameFailDialog"));
    }

    [Theory]
    [InlineData(1, "ESCAPE")]
    [InlineData(2, "STEAL VALUABLES")]
    [InlineData(4, "STEAL VALUABLES")]
    [InlineData(5, "ESCAPE")]
    [InlineData(6, "STEAL VALUABLES")]
    [InlineData(10, "ESCAPE")]
    public void The_start_panel_and_level_label_follow_the_stored_level(int level, string startText)
    {
        // Level 5 opens with ESCAPE and level 6 with STEAL VALUABLES: level 1 and multiples of
        // five are the escapes.
        LoadWith((StoredKeys.LevelNo, level), (StoredKeys.TotalCurrency, 345));
        Assert.Equal(startText, Text("StartText").Text);
        Assert.Equal($"Level {level}", Text("LevelText").Text);
        Assert.Equal("345", Text("CurrencyText").Text);
    }

    /// <summary>
    /// The two cases are 1 / timerValue: 1 / 0.1 = 10 seconds and 1 / 0.25 = 4 seconds.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 10f)]
    [InlineData(0.25f, 4f)]
    public void An_unanswered_countdown_fails_the_run_once_when_the_bar_empties(float timerValue, float seconds)
    {
        var fails = 0;
        MainGameManager.OnGameOver += () => fails++;
        game.TapToStart();
        OpenMiniGame(timerValue);
        Assert.True(game.Shown("Timer"));
        AssertTimerOver(sortOrder: 5);

        game.Host.Advance(seconds - 0.2f);
        Assert.Equal(0, fails);
        // With 0.2 seconds to go about 0.2 * timerValue is left: 0.02 at rate 0.1, under a limit
        // of 0.04, and 0.05 at rate 0.25, under a limit of 0.1.
        Assert.InRange(TimeLeft, 0.01f, 0.04f * timerValue / 0.1f);

        game.Host.Advance(0.4f);
        Assert.Equal(1, fails);
        Assert.Equal(0f, TimeLeft);
        Assert.True(game.Shown("GameFailDialog"));
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.Equal(10, game.Hud.mainCanvasObj!.SortOrder);

        // The bar stays empty from here on, so a countdown that kept checking it would report the
        // failure again.
        game.Host.Advance(2f);
        Assert.Equal(1, fails);
    }

    /// <summary>A mini-game's full-screen canvas at <paramref name="sortOrder"/> does not hide the countdown.</summary>
    private void AssertTimerOver(int sortOrder)
    {
        var cover = game.Host.Scene.CreateCanvas("MiniGameCanvas", sortOrder);
        game.Host.Scene.CreateUi("Backdrop", cover.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).Stretch().AddImage(Colour.Black);
        // The bar is the first child of Timer; reordering the children in the scene breaks this
        // lookup and the one in the colour test.
        var bar = game.Host.Scene.Find("Timer")!.Transform.GetChild(0).Owner.GetComponent<UiImage>()!;
        var centre = bar.Rect.ScreenRect.Centre;
        var drawn = game.Host.Runtime.System<UiSystem>().DrawList().ToList();
        var barAt = drawn.FindIndex(i => i.Graphic == bar);
        var coverAt = drawn.FindIndex(i => i.Graphic.Owner.Name == "Backdrop");
        // A later place in the draw list means drawn on top. FindIndex gives -1 for a missing
        // entry, so requiring coverAt >= 0 stops the check from passing when the backdrop was not
        // drawn, and a missing bar fails too.
        Assert.True(barAt > coverAt && coverAt >= 0, "the countdown is drawn under the mini-game");
        Assert.True(drawn[barAt].Quad.Contains(centre));
        // The cover is only needed for the check above and must not stay over the dialog the test
        // goes on to look at.
        cover.Owner.Destroy();
    }

    [Fact]
    public void Without_a_registered_mini_game_the_countdown_waits()
    {
        game.TapToStart();
        MainGameManager.gamePauseStatus?.Invoke();
        // Twelve seconds would empty the bar at a rate of 0.1, so a bar still at 1 shows that no
        // time was counted.
        game.Host.Advance(12f);
        Assert.Equal(1f, TimeLeft);
        Assert.True(game.Shown("Timer"));
        Assert.False(game.Shown("GameFailDialog"));
    }

    [Fact]
    public void A_resume_hides_and_refills_the_bar_so_the_next_pause_starts_full()
    {
        game.TapToStart();
        OpenMiniGame(0.1f);
        game.Host.Advance(4f);
        // Four seconds at 0.1 take 0.4 off the bar and leave 0.6, with a little room for frame
        // steps.
        Assert.InRange(TimeLeft, 0.58f, 0.62f);

        MainGameManager.OnGameResume?.Invoke();
        Assert.False(game.Shown("Timer"));
        Assert.Equal(1f, TimeLeft);
        Assert.False(game.Hud.IsTimerRunning);

        game.Host.Advance(3f);
        Assert.Equal(1f, TimeLeft);
        MainGameManager.gamePauseStatus?.Invoke();
        game.Host.Advance(1f);
        // The mini-game is still in the scene, so its rate applies again: one second from a full
        // bar leaves 0.9. Without the refill it would be near 0.5.
        Assert.InRange(TimeLeft, 0.88f, 0.92f);
    }

    [Fact]
    public void The_bar_turns_from_green_to_red_as_time_runs_out()
    {
        game.TapToStart();
        OpenMiniGame(0.1f);
        var bar = game.Host.Scene.Find("Timer")!.Transform.GetChild(0).Owner.GetComponent<UiImage>()!;
        game.Host.Frame();
        var full = bar.Colour;
        // About 0.15 of the bar is left, late enough for red but before the run fails at 10
        // seconds.
        game.Host.Advance(8.5f);
        var late = bar.Colour;
        Assert.True(full.G > full.R, $"a full bar is green, got {full}");
        Assert.True(late.R > late.G, $"a nearly empty bar is red, got {late}");
    }

    /// <summary>
    /// Completion adds 12 to the coins earned and doubling applies to the sum: 30 + 12 = 42,
    /// doubled 84. Banking adds that to the 100 already stored.
    /// </summary>
    [Theory]
    [InlineData(0, false, "12", 12)]
    [InlineData(0, true, "24", 24)]
    [InlineData(30, false, "42", 42)]
    [InlineData(30, true, "84", 84)]
    public void Completion_shows_the_level_coins_and_next_banks_them_once(int earned, bool doubled, string shown, int banked)
    {
        var prefs = game.Host.Runtime.Prefs;
        prefs.SetInt(StoredKeys.TotalCurrency, 100);
        game.TapToStart();
        game.Hud.levelCoins = earned;
        MainGameManager.OnGameComplete?.Invoke();
        game.Host.Frame();

        Assert.True(game.Shown("GameCompleteDialog"));
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.Equal(10, game.Hud.mainCanvasObj!.SortOrder);
        // The coins count up on real time before they stand.
        game.Host.Advance(0.7f);
        // The label is kept because the reload replaces the scene; it still holds the last text
        // shown before the change.
        var label = Text("CompletionCoinText");
        Assert.Equal((earned + 12).ToString(), label.Text);

        game.Tap(doubled ? "DoubleCoinsButton" : "NextButton");
        if (doubled)
        {
            Assert.False(game.Button("DoubleCoinsButton").Interactable);
            // Pressing double does not bank at once: the total stays at 100 until the short wait
            // is over, and the button is off so it cannot be pressed twice.
            Assert.Equal("100", Text("CurrencyText").Text);
        }
        game.AdvanceUntilReloaded(timeoutSeconds: 1f);
        Assert.Equal(shown, label.Text);

        Assert.Equal(100 + banked, prefs.GetInt(StoredKeys.TotalCurrency));
        Assert.Equal(2, prefs.GetInt(StoredKeys.LevelNo));
        Assert.Equal((100 + banked).ToString(), Text("CurrencyText").Text);
        Assert.Equal(0, game.Hud.levelCoins);
    }

    [Fact]
    public void The_doubled_coins_go_on_a_quarter_second_of_real_time_after_the_press()
    {
        game.TapToStart();
        MainGameManager.OnGameComplete?.Invoke();
        var scene = game.Host.Scene;
        game.Tap("DoubleCoinsButton");
        // The wait ends between the two steps: 0.15 seconds is short of a quarter second and 0.30
        // is past it. Game time stands still after completion, so only a real-time wait can end
        // here.
        game.Host.Advance(0.15f);
        Assert.Same(scene, game.Host.Scene);
        game.Host.Advance(0.15f);
        Assert.NotSame(scene, game.Host.Scene);
        Assert.Equal(24, game.Host.Runtime.Prefs.GetInt(StoredKeys.TotalCurrency));
    }

    [Fact]
    public void Pressing_next_while_the_doubled_coins_wait_advances_one_level_only()
    {
        var prefs = game.Host.Runtime.Prefs;
        game.TapToStart();
        MainGameManager.OnGameComplete?.Invoke();
        game.Tap("DoubleCoinsButton");
        game.Tap("NextButton");
        game.AdvanceUntilReloaded();
        // Gives a wait left over from the double press time to fire after the reload. If it did,
        // the level would reach 3 or the coins would pass 24.
        game.Host.Advance(1f);
        Assert.Equal(2, prefs.GetInt(StoredKeys.LevelNo));
        Assert.Equal(24, prefs.GetInt(StoredKeys.TotalCurrency));
    }

    [Theory]
    [InlineData("retry")]
    [InlineData("in-game restart")]
    [InlineData("pause menu restart")]
    public void A_restart_keeps_every_stored_value_and_marks_the_reload(string how)
    {
        LoadWith((StoredKeys.LevelNo, 3), (StoredKeys.LevelNoIndex, 2), (StoredKeys.TotalCurrency, 77), (StoredKeys.PreviousLevelValue, 2), (StoredKeys.StartEndPatchValue, 2));
        var prefs = game.Host.Runtime.Prefs;
        game.TapToStart();
        game.Host.Advance(1f);
        // Only the course count moves: the reload builds the course again.
        var before = new Dictionary<string, int>(prefs.Values) { [StoredKeys.LevelCount] = prefs.GetInt(StoredKeys.LevelCount) + 1 };
        if (how == "retry")
        {
            MainGameManager.OnGameOver?.Invoke();
            game.Tap("RetryButton");
        }
        else if (how == "pause menu restart")
        {
            PauseMenuChoices.Restart();
        }
        else
        {
            game.Tap("RestartButton");
        }
        game.AdvanceUntilReloaded();

        Assert.Equal(before, prefs.Values);
        Assert.True(UiManager.isRestart);
        // The reloaded scene waits at the start panel with game time stopped, like a first load,
        // until the tap below.
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.True(game.Shown("GameStartPanel"));
        Assert.Equal("Level 3", Text("LevelText").Text);

        game.TapToStart();
        MainGameManager.OnGameComplete?.Invoke();
        game.Tap("NextButton");
        game.AdvanceUntilReloaded();
        // The restart mark is static and outlives the scene, so finishing a level has to clear it.
        Assert.False(UiManager.isRestart);
        Assert.Equal(4, prefs.GetInt(StoredKeys.LevelNo));
    }

    [Fact]
    public void The_progress_bar_slides_to_each_quarter_the_run_earns()
    {
        var fill = game.Host.Scene.Find("LevelProgress")!.GetComponent<LevelProgressBar>()!.fill!;
        Assert.Equal(0f, fill.FillAmount);
        game.TapToStart();
        game.Manager.levelProgressAmount = 50;
        game.Host.Frame();
        // One frame must move the fill only part of the way: above 0 shows it started, below 0.1
        // shows it did not jump to 0.5.
        Assert.InRange(fill.FillAmount, 0.001f, 0.1f);
        game.Host.Advance(1f);
        Assert.Equal(0.5f, fill.FillAmount, 3);
        game.Manager.levelProgressAmount = 100;
        game.Host.Advance(1f);
        Assert.Equal(1f, fill.FillAmount, 3);
    }

    [Theory]
    [InlineData("complete", "win_jingle")]
    [InlineData("fail", "lose_sting")]
    public void The_run_plays_its_tune_a_tap_on_each_control_and_a_jingle_with_the_result(string end, string jingle)
    {
        var audio = game.Host.Runtime.System<AudioSystem>();
        game.Host.Frame();
        Assert.Contains(audio.Plays, p => p.Clip == "music" && p.Loop);
        game.TapToStart();
        // The one tap sound comes from the start control, and the jingle must not be heard before
        // the result.
        Assert.Equal(1, audio.CountPlays("tap"));
        Assert.False(audio.WasPlayed(jingle));

        if (end == "complete") MainGameManager.OnGameComplete?.Invoke();
        else MainGameManager.OnGameOver?.Invoke();
        game.Host.Frame();
        Assert.Equal(1, audio.CountPlays(jingle));
    }
}
