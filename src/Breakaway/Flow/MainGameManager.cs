/*
 * Runs one level through static events that UiManager also subscribes to. OnCreate stops game
 * time, OnBegin raises OnGameStart, which brings up the start panel, and TapToEscape sets time
 * going and saves the speeds that GameResume later restores. From then on speed decides how far
 * each physics step moves the player: pause, failure and completion set it to 0, and resume puts
 * the saved value back.
 */
using System.Diagnostics.CodeAnalysis;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.MiniGames;

namespace Breakaway.Flow;

/// <summary>
/// Owns a run: freezes the scene at load, starts the run on the start tap, pushes the runner forward each
/// physics step and owns the five run events. Others raise the events; this only reacts to them.
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "The run events are static lists that outlive a scene reload.")]
public sealed class MainGameManager : Behaviour
{
    public delegate void isGameStart();
    public delegate void isGamePause();
    public delegate void isGameResumee();
    public delegate void GameFail();
    public delegate void Gamecomplete();

    public static MainGameManager? instance;

    public static isGameStart? OnGameStart;
    public static isGamePause? gamePauseStatus;
    public static isGameResumee? OnGameResume;
    public static GameFail? OnGameOver;
    public static Gamecomplete? OnGameComplete;

    public SceneObject? player;
    public float speed;
    public float startingPlayerSpeed;
    public float startAnimSpeed;
    public SceneObject? mainCamera;
    public bool isSteelingObj;
    public MiniGamesBaseClass? currnentMiniGame;
    public int minigamesCount;
    public int levelProgressAmount;
    public float gameTime;
    public int gameTimer;

    private Animator? RunnerAnimator => player?.GetComponent<Animator>();

    protected override void OnCreate()
    {
        instance = this;
        Time.TimeScale = 0f;
    }

    protected override void OnActivated()
    {
        // These lists are static, so each handler added here must come off in OnDeactivated;
        // otherwise events raised after a scene reload would still call this old instance.
        OnGameStart += GameStart;
        gamePauseStatus += GamePause;
        OnGameResume += GameResume;
        OnGameComplete += GameComplete;
        OnGameOver += GameOver;
    }

    protected override void OnDeactivated()
    {
        OnGameStart -= GameStart;
        gamePauseStatus -= GamePause;
        OnGameResume -= GameResume;
        OnGameComplete -= GameComplete;
        OnGameOver -= GameOver;
    }

    protected override void OnBegin() => OnGameStart?.Invoke();

    private void GameStart() { }

    /// <summary>The start panel's control.</summary>
    public void TapToEscape()
    {
        Time.TimeScale = 1f;
        UiManager.instance?.uiElements.gameStartPanel?.SetActive(false);
        // GameResume copies this back after GamePause has zeroed speed, so it must be taken while
        // speed still holds the running value.
        startingPlayerSpeed = speed;
        var animator = RunnerAnimator;
        if (animator is null) return;
        startAnimSpeed = animator.Speed;
        animator.SetTrigger("GameStart");
    }

    protected override void OnPhysicsStep()
    {
        if (player?.GetComponent<RigidBody>() is not { } body) return;
        var runner = player.Transform;
        // At speed 5, a 0.02 s step moves the body 0.1 units along its forward direction; at speed
        // 0 the target is its present position.
        body.MovePosition(runner.Position + runner.Forward * speed * Time.DeltaTime);
    }

    protected override void OnFrame()
    {
        gameTime += Time.DeltaTime;
        // The cast drops the fraction: 12.9 s gives 12.
        gameTimer = (int)gameTime;
    }

    private void GamePause()
    {
        speed = 0f;
        // While isSteelingObj is set the animator keeps its speed, so the animation plays on
        // though the runner stands still.
        if (!isSteelingObj && RunnerAnimator is { } animator) animator.Speed = 0f;
    }

    private void GameResume()
    {
        speed = startingPlayerSpeed;
        if (RunnerAnimator is { } animator) animator.Speed = startAnimSpeed;
    }

    private void GameOver() => speed = 0f;

    private void GameComplete()
    {
        speed = 0f;
        Runtime.Prefs.AddInt(StoredKeys.CompletedLevels, 1);
    }
}
