/*
 * Build assembles a playable level in a fixed order: event log, ground, runner, run manager,
 * camera, HUD and last the course, which is handed the runner and the coin counter made before it.
 * LevelDriver loads the scene through Build and then works it by pointer. Hud and Dialog wire the
 * buttons straight to the run manager's and the HUD's own methods, so a tap takes the same route
 * as in play. Each mini-game the course asks for comes from Game, which returns an inactive object
 * that the test later wins or loses.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.MiniGames.RewardButtons;
using Breakaway.Runner;
using Breakaway.Scenes.MainGame;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Tests.Course.Fixtures;

/// <summary>
/// A bare game scene named "MainGame" around the real course: ground, a kinematic runner facing +x, the run
/// manager, the follow camera and a HUD with its start panel, countdown and both result dialogs, each control
/// a button. Every mini-game is a <see cref="TestMiniGame"/>, won or lost by the test.
/// </summary>
public static class LevelScene
{
    /// <summary>
    /// LevelDriver loads Build under this name and the level tests reload the scene by it, so both
    /// must use the constant.
    /// </summary>
    public const string Name = "MainGame";
    public const float Speed = 6f;

    /// <summary>
    /// Loaded when the first level is built and then shared, so the pictures are not read again for
    /// each test or reload.
    /// </summary>
    private static readonly Lazy<RewardButtonsLook> Rewards = new(() => RewardButtonsLook.From(Pictures.Load()));

    /// <summary>
    /// The same factory fills each slot, so whichever mini-game a patch asks for, it gets a
    /// TestMiniGame under the requested name.
    /// </summary>
    public static readonly CourseMiniGames TestGames = new(Game, Game, Game, Game, Game, Game, Game, Game, Game, Game, Game);

    public static void Build(Scene scene)
    {
        scene.CreateObject("Events").AddComponent<RunEventLog>();
        var ground = scene.CreateObject("Ground");
        ground.Tag = Tags.Ground;
        // The box is 1 thick and centred at -0.5, which puts its top at y = 0. With a length of
        // 500 centred on x = 210 it runs from x = -40 to 460, so there is ground behind the start
        // as well as under the course.
        ground.Transform.Position = new Vector3(210f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(500f, 1f, 160f);

        var runner = scene.CreateObject("Player");
        // A quarter turn about y points the runner's forward axis, +z, along +x, the direction in
        // which this ground stretches.
        runner.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var body = runner.AddComponent<RigidBody>();
        body.Mass = 70f;
        body.IsKinematic = true;
        var capsule = runner.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.9f;
        capsule.Center = new Vector3(0f, 0.93f, 0f);
        runner.AddComponent<Animator>().Controller = RunStage.RunnerController;
        scene.CreateObject("Body", runner);

        var manager = scene.CreateObject("GameManager").AddComponent<MainGameManager>();
        // The manager moves this object at the speed set below; the camera follows the same
        // transform, so both references must name the one runner.
        manager.player = runner;
        manager.speed = Speed;

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.Transform.Position = new Vector3(-6.5f, 7.2f, 0f);
        camera.AddComponent<Camera>();
        var follow = camera.AddComponent<CameraFollow>();
        follow.target = runner.Transform;

        // The HUD has to exist before the course is built, because the course receives its counter
        // as the target of flying coins.
        var counter = Hud(scene, manager);
        CourseSetup.Build(scene, runner, counter, Rewards.Value, TestGames);
    }

    /// <summary>The HUD; returns its coin counter, where reward coins fly to.</summary>
    private static Transform Hud(Scene scene, MainGameManager manager)
    {
        var canvas = scene.CreateCanvas("HUD");
        var hud = canvas.Owner.AddComponent<UiManager>();
        hud.mainCanvasObj = canvas;
        var root = canvas.Owner;
        hud.levelText = scene.CreateUi("LevelText", root, UiAnchor.TopLeft, new Vector2(40f, -60f), new Vector2(300f, 90f)).AddText("", 50f, Colour.White);
        var counter = scene.CreateUi("CoinCounter", root, UiAnchor.TopRight, new Vector2(-40f, -80f), new Vector2(300f, 90f));
        hud.CurrencyText = counter.AddText("", 50f, Colour.White);
        hud.timer = scene.CreateUi("Timer", root, UiAnchor.Top, new Vector2(0f, -200f), new Vector2(800f, 40f), active: false).Owner;
        scene.CreateUi("Bar", hud.timer, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).AddImage(Colour.White);

        var start = scene.CreateObject("StartPanel", root, active: false).AddComponent<UiRect>().Stretch();
        start.AddImage(Colour.Clear);
        // The button sits on a stretched, fully transparent image, so the whole panel takes the
        // tap. The panel starts inactive and cannot be tapped until something shows it.
        start.AddButton(manager.TapToEscape);
        hud.uiElements.gameStartPanel = start.Owner;
        hud.uiElements.startText = scene.CreateUi("StartText", start.Owner, UiAnchor.Centre, Vector2.Zero, new Vector2(800f, 200f)).AddText("", 90f, Colour.White);

        var complete = Dialog(scene, root, "CompleteDialog", "NextButton", hud.Next);
        hud.uiElements.gameCompleteDialog = complete;
        hud.uiElements.completionCoinText = scene.CreateUi("Coins", complete, UiAnchor.Centre, new Vector2(0f, 200f), new Vector2(400f, 100f)).AddText("", 60f, Colour.White);
        hud.uiElements.gameFailDialog = Dialog(scene, root, "FailDialog", "RetryButton", hud.Restart);
        return counter.Transform;
    }

    /// <summary>
    /// Builds a hidden, full-size dialog with one button that runs the action. The button is a
    /// child of the dialog, so it becomes tappable only when the dialog is shown; tests find it by
    /// the name given here.
    /// </summary>
    private static SceneObject Dialog(Scene scene, SceneObject root, string name, string buttonName, Action action)
    {
        var dialog = scene.CreateObject(name, root, active: false).AddComponent<UiRect>().Stretch();
        dialog.AddImage(Colour.Black.WithAlpha(0.6f));
        scene.CreateUi(buttonName, dialog.Owner, UiAnchor.Centre, new Vector2(0f, -200f), new Vector2(400f, 150f)).AddImage(Colour.White).Owner.AddComponent<UiButton>().AddClick(action);
        return dialog.Owner;
    }

    /// <summary>
    /// CourseParts returns the component, while the course's factories must return the object that
    /// owns it.
    /// </summary>
    private static SceneObject Game(Scene scene, string name) => CourseParts.MiniGame(scene, name).Owner;
}
