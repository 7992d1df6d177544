using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Breakaway.Host.Objects;
using Breakaway.Host.UI;

namespace Breakaway.Flow;

/// <summary>
/// The HUD: start panel, level and coin labels, the countdown bar while a mini-game is open, and the
/// result dialogs with the controls that retry, double the coins or go on to the next level.
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "The restart flag outlives a scene reload by design.")]
public sealed class UiManager : Behaviour
{
    public static UiManager? instance;

    /// <summary>True when this scene was loaded by a retry; survives the reload, not a relaunch.</summary>
    public static bool isRestart;

    public const bool isLevelCountEvent = false;

    public UiElements uiElements = new();
    public SceneObject? timer;
    public UiText? levelText;
    public UiText? CurrencyText;
    public Canvas? mainCanvasObj;
    public int levelCoins;
    public bool isDoubleWithVideo;

    private UiImage? progressBar;
    private bool istimerActive;
    private int levelNo;

    // Set once the scene is being left, so a late Next (the double-coins control schedules one) cannot
    // advance the stored level a second time.
    private bool leaving;

    protected override void OnCreate()
    {
        instance = this;
        var prefs = Runtime.Prefs;
        LevelProgression.CreateSceneKeys(prefs);
        if (uiElements.startText is { } startText) startText.Text = LevelProgression.StartText(prefs.GetInt(StoredKeys.LevelNo));
    }

    protected override void OnActivated()
    {
        MainGameManager.OnGameStart += GameSatrt;
        MainGameManager.OnGameComplete += OnGameComplete;
        MainGameManager.OnGameOver += OnGameFail;
        MainGameManager.gamePauseStatus += TimerCount;
        MainGameManager.OnGameResume += TimerDeActive;
    }

    protected override void OnDeactivated()
    {
        MainGameManager.OnGameStart -= GameSatrt;
        MainGameManager.OnGameComplete -= OnGameComplete;
        MainGameManager.OnGameOver -= OnGameFail;
        MainGameManager.gamePauseStatus -= TimerCount;
        MainGameManager.OnGameResume -= TimerDeActive;
    }

    protected override void OnBegin()
    {
        progressBar = timer?.Transform.GetChild(0).Owner.GetComponent<UiImage>();
        levelNo = Runtime.Prefs.GetInt(StoredKeys.LevelNo);
        if (levelText is not null) levelText.Text = LevelProgression.LevelLabel(levelNo);
        SetCurrency();
    }

    /// <summary>Drains the countdown at the open mini-game's rate and fails the run when it empties.</summary>
    protected override void OnFrame()
    {
        if (!istimerActive || progressBar is null) return;
        if (MainGameManager.instance?.currnentMiniGame is not { } miniGame) return;
        progressBar.FillAmount = Math.Clamp(progressBar.FillAmount - miniGame.timerValue * Time.DeltaTime, 0f, 1f);
        if (progressBar.FillAmount == 0f)
        {
            MainGameManager.OnGameOver?.Invoke();
            istimerActive = false;
        }
    }

    /// <summary>How much of the countdown is left, 0..1.</summary>
    public float TimeLeft => progressBar?.FillAmount ?? 1f;

    public bool IsTimerRunning => istimerActive;

    public void GameSatrt() => uiElements.gameStartPanel?.SetActive(true);

    public void TimerCount()
    {
        istimerActive = true;
        timer?.SetActive(true);
    }

    public void TimerDeActive()
    {
        if (progressBar is not null) progressBar.FillAmount = 1f;
        istimerActive = false;
        timer?.SetActive(false);
    }

    public void OnGameComplete()
    {
        if (mainCanvasObj is not null) mainCanvasObj.SortOrder = 10;
        levelCoins += 12;
        if (uiElements.completionCoinText is { } coins) coins.Text = levelCoins.ToString(CultureInfo.InvariantCulture);
        uiElements.gameCompleteDialog?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void OnGameFail()
    {
        if (mainCanvasObj is not null) mainCanvasObj.SortOrder = 10;
        uiElements.gameFailDialog?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void Restart()
    {
        if (leaving) return;
        leaving = true;
        isRestart = true;
        Runtime.LoadScene(Owner.Scene!.Name);
    }

    public void RestartInGamePlay() => Restart();

    /// <summary>The completion or the failure dialog is up.</summary>
    public bool ShowsResult => uiElements.gameCompleteDialog is { ActiveSelf: true } || uiElements.gameFailDialog is { ActiveSelf: true };

    /// <summary>
    /// Doubles the level's coins once. The next level follows 0.25 s of real time later, since the
    /// completion dialog has frozen game time.
    /// </summary>
    public void CoinDouble()
    {
        levelCoins *= 2;
        if (isDoubleWithVideo) Runtime.Prefs.AddInt(StoredKeys.TotalCurrency, levelCoins);
        if (uiElements.rewardedButton is { } button) button.Interactable = false;
        SetCurrency();
        InvokeRealtime(Next, 0.25f);
    }

    public void Next()
    {
        if (leaving) return;
        leaving = true;
        isRestart = false;
        LevelProgression.Advance(Runtime.Prefs, Random, isDoubleWithVideo, levelCoins);
        Runtime.LoadScene(Owner.Scene!.Name);
    }

    public void DoubleCoinsShowVideo() { }

    public void GameStartFun() { }

    public void SetCurrency()
    {
        if (CurrencyText is not null) CurrencyText.Text = Runtime.Prefs.GetInt(StoredKeys.TotalCurrency).ToString(CultureInfo.InvariantCulture);
        if (uiElements.completionCoinText is { } coins) coins.Text = levelCoins.ToString(CultureInfo.InvariantCulture);
    }
}
