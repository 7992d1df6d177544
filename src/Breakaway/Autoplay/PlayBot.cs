using Breakaway.Flow;
using Breakaway.Host.Loop;
using Breakaway.Host.Scenes;
using Breakaway.Host.Services;
using Breakaway.Host.UI;
using Breakaway.Course;
using Breakaway.MiniGames;
using Breakaway.MiniGames.DirectionDodge;
using Breakaway.MiniGames.CandyMatch;
using Breakaway.MiniGames.ColouringQuiz;
using Breakaway.MiniGames.HoopStack;
using Breakaway.MiniGames.MemoryCards;
using Breakaway.MiniGames.OddOneOut;
using Breakaway.MiniGames.PoliceChase;
using Breakaway.MiniGames.RewardButtons;
using Breakaway.MiniGames.UnblockSlider;
using Breakaway.MiniGames.ShapeFitting;
using Breakaway.MiniGames.TimingMeter;

namespace Breakaway.Autoplay;

/// <summary>
/// Plays the game as a player would: it waits for a screen that needs it (the consent card, the start panel,
/// an open mini-game, a result dialog), reads from the scene where to press, and presses there through the
/// pointer between frames. It never calls the game's own operations. One report per level ended; after
/// <see cref="Levels"/> of them it leaves the last dialog up for a moment and asks the game to quit.
/// </summary>
public sealed class PlayBot : RuntimeSystem
{
    /// <summary>A control has to be shown this long (real seconds) before the bot presses it, as a player reads first.</summary>
    public const float SettleSeconds = 0.4f;

    private readonly PointerMove pointer = new();
    private readonly List<LevelReport> reports = [];
    private readonly List<IScreenStrategy> screens = [new ConsentScreen(), new StartScreen(), new ResultScreen()];
    private readonly List<IMiniGameStrategy> miniGames =
        [new RewardButtonsBot(), new OddOneOutBot(), new MemoryCardsBot(), new HoopStackBot(), new UnblockBot(), new PoliceChaseBot(), new ShapesBot(), new DirectionsMiniGameBot(), new SliderScriptBot(), new ColorPuzzleBot(), new CandyBoardBot()];
    private readonly HashSet<UiButton> pressedThisScene = [];
    private readonly HashSet<Type> unknownMiniGames = [];

    private UiButton? candidate;
    private UiButton? pressing;
    private float candidateSince;
    private float idleSeconds;
    private bool reportedThisScene;
    private float lingered;
    private MiniGamesBaseClass? decidedFor;
    private bool losingOnPurpose;
    private string? mistake;
    private GameRandom? random;

    /// <summary>Real seconds the last level's dialog stays up before the game quits, so it can be seen.</summary>
    public const float LingerSeconds = 3f;

    public override int Order => SystemOrder.Audio + 100;

    /// <summary>Levels to play before quitting; null plays on.</summary>
    public int? Levels { get; set; }

    /// <summary>Chance, 0..1, of letting an open mini-game run out on purpose.</summary>
    public double LoseRate { get; set; }

    /// <summary>Real seconds with nothing to press before a level counts as stuck.</summary>
    public float StallSeconds { get; set; } = 300f;

    /// <summary>Where level lines go; the runtime's log when not set.</summary>
    public Action<string>? Print { get; set; }

    public IReadOnlyList<LevelReport> Reports => reports;

    /// <summary>A level could not end; the run stopped there.</summary>
    public bool Stuck { get; private set; }

    public int MovesMade => pointer.MovesMade;

    /// <summary>Set, moves go to this driver to be made with the real pointer instead of being fed by the bot.</summary>
    public Action<BotMove>? Relay
    {
        get => pointer.Relay;
        set => pointer.Relay = value;
    }

    /// <summary>
    /// The bot's own generator, seeded from the run's seed: its draws (whether to lose, where to blunder) leave
    /// the game's generator alone, so a seed lays out the same courses at any lose rate.
    /// </summary>
    public GameRandom Random => random ??= new GameRandom(unchecked(Runtime.Random.Seed ^ 0x5EEDB07));

    /// <summary>All <see cref="Levels"/> are played: the bot presses nothing more.</summary>
    public bool Done => Levels is { } levels && reports.Count >= levels;

    public PlayBot Add(IMiniGameStrategy strategy)
    {
        miniGames.Add(strategy);
        return this;
    }

    /// <summary>A screen looked at before the others, so its control wins when both are up (a visit before the start tap).</summary>
    public PlayBot Add(IScreenStrategy screen)
    {
        screens.Insert(0, screen);
        return this;
    }

    protected override void SceneUnloaded(Scene scene)
    {
        pressedThisScene.Clear();
        candidate = null;
        reportedThisScene = false;
        decidedFor = null;
        mistake = null;
        idleSeconds = 0f;
    }

    protected override void LateFrame()
    {
        var input = Runtime.Input;
        if (pointer.Busy)
        {
            pointer.Step(input);
            // A relayed press that never arrived leaves its control to be pressed again.
            if (pointer.Lost && pressing is not null) pressedThisScene.Remove(pressing);
            return;
        }
        pressing = null;
        if (Runtime.QuitRequested) return;
        var delta = Runtime.Time.UnscaledDeltaTime;
        ReportLevelEnd();
        if (Done)
        {
            lingered += delta;
            if (lingered >= LingerSeconds) Runtime.QuitRequested = true;
            return;
        }

        if (NextMiniGameMove() is { } move)
        {
            Make(move);
            return;
        }
        var control = FlowControl();
        if (control != candidate)
        {
            candidate = control;
            candidateSince = 0f;
        }
        candidateSince += delta;
        if (control is not null && candidateSince < SettleSeconds) return;
        // A shown control that no tap reaches (something covers it) is as good as none.
        if (control is null || Runtime.System<UiSystem>().FindTapPoint(control) is not { } at)
        {
            idleSeconds += delta;
            if (idleSeconds > StallSeconds) GiveUp();
            return;
        }
        pressedThisScene.Add(control);
        pressing = control;
        Make(BotMove.Tap(at));
    }

    private void Make(BotMove move)
    {
        idleSeconds = 0f;
        mistake = move.Mistake ?? mistake;
        pointer.Start(Runtime.Input, move);
    }

    // Each flow control once per scene: a second press would only repeat what the first set going.
    private UiButton? FlowControl()
    {
        foreach (var screen in screens)
        {
            if (screen.Control(Runtime) is { Interactable: true } button && !pressedThisScene.Contains(button)) return button;
        }
        return null;
    }

    private BotMove? NextMiniGameMove()
    {
        if (UiManager.instance is not { IsTimerRunning: true } || OpenMiniGame.Find() is not { } game) return null;
        if (game != decidedFor)
        {
            decidedFor = game;
            losingOnPurpose = LoseRate > 0 && (LoseRate >= 1 || Random.Range(0f, 1f) < LoseRate);
        }
        idleSeconds = 0f;
        foreach (var strategy in miniGames)
        {
            if (strategy.Plays(game)) return strategy.NextMove(game, new BotTurn(Runtime, losingOnPurpose, Random));
        }
        if (unknownMiniGames.Add(game.GetType())) Runtime.Log.Warn($"Autoplay has no way to play {game.GetType().Name}; letting its countdown run out.");
        return null;
    }

    private void ReportLevelEnd()
    {
        if (reportedThisScene || ResultScreen.Shown() is not { } result) return;
        reportedThisScene = true;
        Add(new LevelReport(
            Runtime.Prefs.GetInt(StoredKeys.LevelNo),
            result,
            UiManager.instance?.levelCoins ?? 0,
            MainGameManager.instance?.gameTime ?? 0f,
            result == LevelResult.Failed ? LossReason() : null));
    }

    // As a player would say it: the mistake the bot made on purpose, or the countdown bar seen empty.
    private string? LossReason()
    {
        if (mistake is not null) return mistake;
        return UiManager.instance is { TimeLeft: <= 0f } ? "time" : null;
    }

    private void GiveUp()
    {
        Stuck = true;
        Add(new LevelReport(Runtime.Prefs.GetInt(StoredKeys.LevelNo), LevelResult.Stuck, 0, MainGameManager.instance?.gameTime ?? 0f));
        Runtime.Log.Warn($"Autoplay: nothing to press for {StallSeconds:0} s; stopping.");
        Runtime.QuitRequested = true;
    }

    private void Add(LevelReport report)
    {
        reports.Add(report);
        Write(report.Line);
        if (Stuck || Done) Write(RunSummary.Line(reports));
    }

    private void Write(string line)
    {
        if (Print is { } print) print(line);
        else Runtime.Log.Write(line);
    }
}
