/*
 * Plays the real scene up to a result and checks what the player sees and hears of it: the
 * completion card's coin count, the picture board, the guards and camera after a loss, and the
 * level and coin labels. A result is reached either by invoking the static OnGameComplete or
 * OnGameOver directly, or by playing on to the theft's board and the first mini-game. Effects are
 * then sampled frame by frame on the manual clock, so waits are counts of frames, not wall time.
 * The coin tests share one figure: 30 earned shows as 42, and as 84 when doubled.
 */
using System.Numerics;
using Breakaway.Art.Sounds;
using Breakaway.Flow;
using Breakaway.Host.Audio;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.MiniGames.RewardButtons;
using Breakaway.Scenes;
using Breakaway.Scenes.MainGame.Course;
using Breakaway.Scenes.MainGame.Hud;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Scenes;

/// <summary>How the real game scene tells the player what happened: the coins counting up, what he took, a capture, the level he is on.</summary>
[Collection("RunEvents")]
public sealed class ResultFeedbackTests : IDisposable
{
    /// <summary>
    /// Not readonly: the first-frame test disposes this host and puts a new one in its place.
    /// </summary>
    private MainGameHost game = new(seed: 7);

    public void Dispose() => game.Dispose();

    private UiText Text(string objectName) => game.Host.Scene.Find(objectName)!.GetComponent<UiText>()!;

    private int ShownCoins => int.Parse(Text("CompletionCoinText").Text);

    private AudioSystem Audio => game.Host.Runtime.System<AudioSystem>();

    private void Tap(UiButton button)
    {
        var point = game.Host.Runtime.System<UiSystem>().FindTapPoint(button) ?? throw new InvalidOperationException($"No tap reaches {button.Owner.Name}.");
        game.Host.TapAt(point.X, point.Y);
    }

    /// <summary>
    /// Ends a started run by setting the level's coins and raising the event by hand, then runs one
    /// frame, so one frame of the result has passed when it returns. The card totals 12 more than
    /// the coins set here: 30 gives 42.
    /// </summary>
    private void CompleteWith(int earned)
    {
        game.TapToStart();
        game.Hud.levelCoins = earned;
        MainGameManager.OnGameComplete?.Invoke();
        game.Host.Frame();
    }

    [Fact]
    public void The_completion_coins_count_up_on_real_time_with_ticks_and_land_on_the_amount()
    {
        CompleteWith(30);
        var ticksBefore = Audio.CountPlays(SoundName.CountdownTick);
        // Entry 0 is read one frame after the event, so entry n stands n + 1 frames after it: the
        // entry checked below for 0.62 s is number 37, at about 0.63 s.
        var seen = new List<int> { ShownCoins };
        for (var t = 0f; t < 0.8f; t += TestHost.FrameTime)
        {
            game.Host.Frame();
            seen.Add(ShownCoins);
        }

        // Game time stands still here, so the rise seen in the loop can only have come from
        // unscaled time.
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.True(seen[0] < 42, $"the count starts low, got {seen[0]}");
        Assert.Contains(seen, v => v is > 5 and < 37);
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(42, seen[^1]);
        // It stands by about 0.6 s.
        Assert.Equal(42, seen[(int)(0.62f / TestHost.FrameTime)]);
        Assert.InRange(Audio.CountPlays(SoundName.CountdownTick) - ticksBefore, 4, 20);
    }

    [Fact]
    public void Next_pressed_mid_count_shows_and_banks_the_whole_amount()
    {
        CompleteWith(30);
        game.Host.Advance(0.15f);
        // Held from before the press: the reload replaces the scene, and the old label's text is
        // what shows that the count was finished first.
        var label = Text("CompletionCoinText");
        Assert.InRange(int.Parse(label.Text), 1, 41);

        game.Tap("NextButton");
        game.AdvanceUntilReloaded();

        Assert.Equal("42", label.Text);
        Assert.Equal(42, game.Host.Runtime.Prefs.GetInt(StoredKeys.TotalCurrency));
    }

    /// <summary>
    /// The count takes about 0.6 s, so the first press lands in the middle of it and the second
    /// after it has reached 42; both must go on to 84.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.8f)]
    public void The_doubled_coins_count_on_and_stand_before_the_next_level_loads(float pressAt)
    {
        CompleteWith(30);
        game.Host.Advance(pressAt);
        var label = Text("CompletionCoinText");
        var scene = game.Host.Scene;
        game.Tap("DoubleCoinsButton");
        game.Host.Advance(0.1f);
        Assert.InRange(int.Parse(label.Text), 1, 83);

        var last = label.Text;
        while (game.Host.Scene == scene)
        {
            // Read before each frame, so after the loop it holds the text that stood when the
            // frame that loaded the next level began.
            last = label.Text;
            game.Host.Frame();
        }
        Assert.Equal("84", last);
        Assert.Equal(84, game.Host.Runtime.Prefs.GetInt(StoredKeys.TotalCurrency));
    }

    [Fact]
    public void Taken_pictures_keep_their_colour_with_a_check_and_the_rest_grey_out_when_the_picks_are_over()
    {
        game.TapToStart();
        game.Host.AdvanceUntil(() => Board() is not null, 20f, "the theft's board");
        var board = Board()!;
        var drawn = board.buttons.Select(b => b.Owner.GetComponent<UiButton>()!).ToList();
        var taken = drawn.Take(3).ToList();

        Tap(taken[0]);
        Tap(taken[1]);
        game.Host.Frame();
        Assert.True(IsBright(taken[0]) && IsBright(taken[1]), "taken pictures stay bright");
        Assert.True(HasCheck(taken[0]) && HasCheck(taken[1]));
        Assert.All(drawn.Skip(2), b => Assert.True(IsBright(b) && !HasCheck(b), $"{b.Owner.Name} is still to pick"));

        Tap(taken[2]);
        game.Host.Frame();
        Assert.All(taken, b => Assert.True(IsBright(b) && HasCheck(b), $"{b.Owner.Name} was taken"));
        Assert.All(drawn.Skip(3), b => Assert.True(IsGrey(b) && !HasCheck(b), $"{b.Owner.Name} was left"));
        Assert.Equal(3, board.successValue);
    }

    /// <summary>
    /// Gives the board only while all its cards are showing. The count check is needed because All
    /// is true for an empty list and would let through a board that has no cards yet.
    /// </summary>
    private LastPatchMinigame? Board() =>
        game.Host.Scene.FindAll<LastPatchMinigame>().FirstOrDefault(b => b.buttons.Count > 0 && b.buttons.All(t => t.Owner.ActiveInHierarchy));

    /// <summary>The colour the card's face is drawn in, tint and all.</summary>
    private Colour FaceColour(UiButton card)
    {
        var face = card.Owner.GetComponent<UiImage>()!;
        // Single throws if the face is not drawn exactly once, so a hidden card fails the test
        // rather than passing as some colour.
        return game.Host.Runtime.System<UiSystem>().DrawList().Single(i => i.Graphic == face).Colour;
    }

    private bool IsBright(UiButton card) => FaceColour(card) is { R: > 0.95f, G: > 0.95f, B: > 0.9f, A: > 0.95f };

    /// <summary>
    /// Leaves a gap below IsBright: a half-faded face at 0.8 counts as neither.
    /// </summary>
    private bool IsGrey(UiButton card) => FaceColour(card) is { R: < 0.7f, G: < 0.7f, B: < 0.7f };

    private static bool HasCheck(UiButton card) => card.Owner.FindDescendant("CheckBadge") is { ActiveInHierarchy: true };

    [Fact]
    public void A_countdown_loss_closes_the_mini_game_turns_the_guards_on_the_runner_and_shows_the_card_after_the_beat()
    {
        var fails = 0;
        MainGameManager.OnGameOver += () => fails++;
        game.TapToStart();
        // Used only to spot the open mini-game; nothing answers it, so its countdown runs out.
        var bot = new MiniGameBot(game.Host);
        game.Host.AdvanceUntil(() => Board() is not null, 20f, "the theft's board");
        foreach (var picture in Board()!.buttons.Take(3).ToList()) Tap(picture.Owner.GetComponent<UiButton>()!);
        game.Host.AdvanceUntil(() => bot.OpenGame() is not null, 30f, "the first obstacle's mini-game");
        var miniGame = bot.OpenGame()!;
        var runner = game.Runner.Transform.Position;
        var guards = game.Host.Scene.FindAll<GuardAlert>().Where(g => Vector3.Distance(g.Transform.Position, runner) < 30f).ToList();
        Assert.NotEmpty(guards);
        var gapsBefore = guards.Select(g => Vector3.Distance(g.Transform.Position, runner)).ToList();

        game.Host.AdvanceUntil(() => fails > 0, 12f, "the countdown to run out");
        var physics = game.Host.Runtime.System<PhysicsWorld3D>();
        // Only solid colliders should stop the rays cast along the camera's path; trigger volumes
        // would give false hits.
        physics.QueriesHitTriggers = false;
        var camera = game.Camera.Transform;
        var path = new List<Vector3> { camera.Position };

        // The loss is raised at once and freezes the run; only the card waits.
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.True(game.Shown("GameFailDialog"));
        Assert.False(game.Shown("RetryButton"));
        Assert.All(miniGame.Owner.Transform.Children, c => Assert.False(c.Owner.ActiveSelf, $"{c.Owner.Name} of the mini-game is still open"));
        Assert.Equal(0, Audio.CountPlays(SoundName.LoseSting));

        // The beat is bracketed: there is still no card after 1.1 s, and it must come within the
        // next 0.6 s.
        for (var t = 0f; t < 1.1f; t += TestHost.FrameTime)
        {
            game.Host.Frame();
            path.Add(camera.Position);
        }
        Assert.False(game.Shown("RetryButton"), "the card waits for the beat");
        for (var i = 0; i < guards.Count; i++)
        {
            var guard = guards[i];
            // Flattened to the ground plane, so a difference in height does not count; a dot
            // product above 0.95 allows about 18° off.
            var toRunner = Vector3.Normalize((runner - guard.Transform.Position) with { Y = 0f });
            Assert.True(guard.Aiming, $"{guard.Owner.Name} aims");
            Assert.True(Vector3.Dot(guard.Transform.Forward, toRunner) > 0.95f, $"{guard.Owner.Name} faces the runner");
            Assert.True(Vector3.Distance(guard.Transform.Position, runner) < gapsBefore[i] - 0.3f, $"{guard.Owner.Name} stepped in");
            Assert.Equal(GuardAlert.AimedGun, guard.gun!.Transform.LocalPosition);
        }

        game.Host.AdvanceUntil(() => game.Shown("RetryButton"), 0.6f, "the failure card");
        Assert.Equal(1, Audio.CountPlays(SoundName.LoseSting));
        Assert.Equal(1, fails);
        Assert.True(Vector3.Distance(camera.Position, runner) < Vector3.Distance(path[0], runner) - 2f, "the camera closed in");
        for (var i = 1; i < path.Count; i++)
        {
            var step = path[i] - path[i - 1];
            // Normalizing a zero step would give NaN, so frames where the camera stood still are
            // skipped.
            if (step.Length() < 1e-5f) continue;
            Assert.False(physics.Raycast(path[i - 1], Vector3.Normalize(step), step.Length(), -1, out var hit), $"the camera went through {hit.Collider?.Owner.Name}");
        }
        Assert.All(path, p => Assert.True(p.Y > 4f, $"the camera dipped to {p}"));
        AssertInView(guards);
    }

    [Fact]
    public void A_wrong_item_at_the_wall_turns_the_guards_on_the_runner_and_the_card_follows_the_sequence_at_once()
    {
        var fails = 0;
        MainGameManager.OnGameOver += () => fails++;
        game.TapToStart();
        var bot = new MiniGameBot(game.Host);
        game.Host.AdvanceUntil(() => Board() is not null, 20f, "the theft's board");
        foreach (var picture in Board()!.buttons.Take(3).ToList()) Tap(picture.Owner.GetComponent<UiButton>()!);
        game.Host.AdvanceUntil(() => bot.OpenGame() is not null, 30f, "the wall's picker");
        var picker = bot.OpenGame()!;
        var guards = picker.attatchedPatch!.GetComponentsInChildren<GuardAlert>();
        Assert.Equal(2, guards.Count);
        bot.Answer(picker, win: false);
        var runner = game.Runner.Transform.Position;
        var physics = game.Host.Runtime.System<PhysicsWorld3D>();
        physics.QueriesHitTriggers = false;
        var camera = game.Camera.Transform;
        // The next point is added only once the loss is raised, so the first segment checked spans
        // the whole sequence in one straight line.
        var path = new List<Vector3> { camera.Position };

        // Brackets the moment the wrong item shows: no alert 1.9 s after the answer, and both
        // guards aiming by 2.6 s.
        game.Host.Advance(1.9f);
        Assert.All(guards, g => Assert.False(g.Alerted, "nothing shows yet"));
        game.Host.Advance(0.7f);
        Assert.All(guards, g => Assert.True(g.Aiming, $"{g.Owner.Name} aims once the wrong item shows"));
        Assert.All(guards, g => Assert.True(Vector3.Distance(g.Transform.Position, runner) >= g.keepAway - 0.01f, $"{g.Owner.Name} keeps off the runner"));
        // This loss is raised at the end of the sequence, not by the wrong answer itself, so the
        // card has no beat left to wait for and must show within half a second of it.
        Assert.Equal(0, fails);

        game.Host.AdvanceUntil(() => fails > 0, 3f, "the sequence's end");
        for (var t = 0f; t < 0.5f; t += TestHost.FrameTime)
        {
            path.Add(camera.Position);
            game.Host.Frame();
        }
        Assert.True(game.Shown("RetryButton"), "the sequence was the beat");
        AssertInView(guards);
        for (var i = 1; i < path.Count; i++)
        {
            var step = path[i] - path[i - 1];
            if (step.Length() < 1e-5f) continue;
            Assert.False(physics.Raycast(path[i - 1], Vector3.Normalize(step), step.Length(), -1, out var hit), $"the camera went through {hit.Collider?.Owner.Name}");
        }
    }

    /// <summary>The runner's chest and every guard's chest are in the camera's view.</summary>
    private void AssertInView(IEnumerable<GuardAlert> guards)
    {
        var view = game.Host.Scene.FindAll<Camera>().Single(c => c.Owner == game.Camera.Owner);
        var size = game.Host.Runtime.Screen.Size;
        foreach (var (name, at) in guards.Select(g => (g.Owner.Name, g.Transform.Position)).Prepend(("the runner", game.Runner.Transform.Position)))
        {
            var seen = view.WorldToScreenPoint(at + new Vector3(0f, 1.2f, 0f), size);
            Assert.True(seen.Z > 0f && seen.X > 0f && seen.X < size.X && seen.Y > 0f && seen.Y < size.Y, $"{name} is out of view at {seen}");
        }
    }

    [Fact]
    public void A_loss_that_had_its_beat_already_shows_the_card_at_once()
    {
        game.TapToStart();
        // Raised directly, with no countdown lost, and checked before another frame runs: the card
        // must appear within the call itself.
        MainGameManager.OnGameOver?.Invoke();
        Assert.True(game.Shown("RetryButton"));
        Assert.False(game.Hud.uiElements.gameFailDialog!.GetComponent<CaptureBeat>()!.Capturing);
    }

    [Fact]
    public void The_first_frame_of_the_game_scene_already_shows_the_stored_level_and_coins()
    {
        // The stored values must be in place before the first scene loads. The field's host has
        // already loaded its scene, so it is cleared away for one built here.
        game.Dispose();
        GameStatics.Reset();
        var host = new TestHost();
        SceneCatalog.Register(host.Runtime.Scenes);
        host.Runtime.Prefs.SetInt(StoredKeys.GdprDone, 1);
        host.Runtime.Prefs.SetInt(StoredKeys.LevelNo, 7);
        host.Runtime.Prefs.SetInt(StoredKeys.TotalCurrency, 345);
        host.Runtime.LoadScene(SceneCatalog.First);
        // AdvanceUntil tests its condition before each frame, so it stops with the game scene
        // loaded and none of that scene's own frames run.
        var launch = host.Scene;
        // The launch scene passes through to the game; the frame that loads it is drawn before the game's first frame runs.
        host.AdvanceUntil(() => host.Scene != launch, 3f, "the game scene");

        Assert.Equal("Level 7", host.Scene.Find("LevelText")!.GetComponent<UiText>()!.Text);
        Assert.Equal("345", host.Scene.Find("CurrencyText")!.GetComponent<UiText>()!.Text);
        game = new MainGameHost();
    }
}
