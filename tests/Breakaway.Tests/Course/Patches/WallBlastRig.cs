/*
 * Builds a wall-blast scene from plain objects and plays it through a fixed order of calls:
 * Create, RunToThePicker, Win or Lose, then At with rising times. Create passes Build to RunStage,
 * which supplies the scene, ground rules and runner around it. Win and Lose tap the picker's cards
 * through the host and set ReportedAt, the zero point from which At and SinceReport measure.
 * Disposing the rig disposes its stage.
 */
using System.Numerics;
using Breakaway.Course.Patches;
using Breakaway.Course.Patches.WallBlast;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.MiniGames.OddOneOut;
using Breakaway.Tests.Course.Fixtures;

namespace Breakaway.Tests.Course.Patches;

/// <summary>
/// A wall-blast patch on a small run: the runner walks into its trigger 3 units ahead, the real picker opens,
/// and the test picks. The wall stands at z 6 with its bricks behind it; two guards hold their guns before it.
/// </summary>
public sealed class WallBlastRig : IDisposable
{
    /// <summary>
    /// Used both for the patch's wrong items and for the picker's picture triples, so an index
    /// drawn over the triples has an item to match.
    /// </summary>
    public const int WrongItems = 4;

    private WallBlastRig()
    {
    }

    /// <summary>
    /// Stage, Patch and Picker are filled in by Create, which is the only way to get a rig, as the
    /// constructor is private.
    /// </summary>
    public RunStage Stage { get; private set; } = null!;
    public StartingPatch Patch { get; private set; } = null!;
    public SelectOptions Picker { get; private set; } = null!;

    /// <summary>The game time at which the picker reported, once it has.</summary>
    public double ReportedAt { get; private set; }

    public static WallBlastRig Create(int guards = 2, int bricks = 3, float gunTurn = 0f)
    {
        // The rig must exist before the stage, because Build stores Patch and Picker on it. Stage
        // is still unset while Build runs, so Build works with the stage it is handed.
        var rig = new WallBlastRig();
        rig.Stage = RunStage.Create((scene, stage) => rig.Build(scene, stage, guards, bricks, gunTurn));
        return rig;
    }

    public void Dispose() => Stage.Dispose();

    /// <summary>Starts the run and lets the runner reach the trigger, where the picker opens.</summary>
    public WallBlastRig RunToThePicker()
    {
        Stage.Tap();
        // An active picker is not enough: its three positions must be laid out and the first
        // button loaded before taps on the cards can count.
        Stage.Host.AdvanceUntil(() => Picker.Owner.ActiveSelf && Picker.positions.Count == 3 && Picker.buttonPositions[0].Owner.GetComponent<ButtonChecking>()!.isLoaded, 5f, "the picker");
        return this;
    }

    /// <summary>
    /// Both right pictures have to be tapped, and the time is taken after the second tap, which
    /// completes the answer.
    /// </summary>
    public void Win()
    {
        Stage.Host.Tap(CardOf(Picker.rightPlaceHolder1!));
        Stage.Host.Tap(CardOf(Picker.rightPlaceHolder2!));
        ReportedAt = Stage.Host.Time.Elapsed;
    }

    /// <summary>
    /// One wrong picture settles the answer, so a single tap is enough.
    /// </summary>
    public void Lose()
    {
        Stage.Host.Tap(CardOf(Picker.wroongPlaceHolder!));
        ReportedAt = Stage.Host.Time.Elapsed;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> after the report, or until a result dialog freezes time.</summary>
    public void At(double seconds)
    {
        while (Stage.Host.Time.Elapsed < ReportedAt + seconds && Stage.Host.Time.TimeScale > 0f) Stage.Host.Frame();
    }

    public double SinceReport(double at) => at - ReportedAt;

    /// <summary>
    /// Evaluated afresh on each use from the wall's children, so only bricks may be parented to the
    /// wall: a child without a RigidBody would come out as null.
    /// </summary>
    public IEnumerable<RigidBody> Bricks => Patch.distructableWall!.Transform.Children.Select(c => c.Owner.GetComponent<RigidBody>()!);

    /// <summary>
    /// The placeholders are the pictures inside the cards, while the tap is aimed at the card, one
    /// level up.
    /// </summary>
    private static UiRect CardOf(UiImage picture) => picture.Transform.Parent!.Owner.GetComponent<UiRect>()!;

    private void Build(Scene scene, RunStage stage, int guards, int bricks, float gunTurn)
    {
        var ground = scene.CreateObject("Ground");
        ground.Tag = "Ground";
        // Half the height of 1 below zero, which puts the ground's top surface at y 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        stage.Runner.Transform.Position = new Vector3(0f, 1f, 0f);

        var root = scene.CreateObject("WallBlastPatch");
        var trigger = CourseParts.Volume(scene, "MiniGameTrigger", "MiniGameTrigger", Vector3.Zero, new Vector3(6f, 3f, 0.6f), root);
        trigger.Transform.LocalPosition = new Vector3(0f, 1f, 3f);
        trigger.AddComponent<Breakaway.Course.MinigameTrigger>();
        Patch = root.AddComponent<StartingPatch>();

        var wall = scene.CreateObject("Wall", root);
        wall.Transform.Position = new Vector3(0f, 0f, 6f);
        // The face spans z 5.85 to 5.95 and the bricks z 6.15 to 6.65, so the solid wall and the
        // bricks do not overlap before the blast.
        var face = wall.AddComponent<BoxCollider>();
        face.Size = new Vector3(6f, 3f, 0.1f);
        face.Center = new Vector3(0f, 1.5f, -0.1f);
        for (var i = 0; i < bricks; i++)
        {
            var brick = scene.CreateObject($"Brick{i}", wall);
            // Three bricks stand at x -2, 0 and 2 and heights 0.5, 0.7 and 0.9; being 1 wide, they
            // leave gaps of 1 between them.
            brick.Transform.LocalPosition = new Vector3(-2f + 2f * i, 0.5f + 0.2f * i, 0.4f);
            brick.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.5f, 0.5f);
            var body = brick.AddComponent<RigidBody>();
            body.IsKinematic = true;
            body.Mass = 10f;
        }
        Patch.distructableWall = wall;
        // Bomb, explosion and wrong items start inactive, so a test can see the patch switch them
        // on.
        Patch.bomb = scene.CreateObject("Bomb", root, active: false);
        Patch.explosionParticles = scene.CreateObject("Explosion", root, active: false);
        Patch.allWrongItems = [.. Enumerable.Range(0, WrongItems).Select(k => scene.CreateObject($"WrongItem{k}", root, active: false))];
        Patch.policeGaurds = [.. Enumerable.Range(0, guards).Select(i => Guard(scene, root, i, gunTurn, out _))];
        // Taken from the guards in order, so gun i belongs to guard i, which the flight test
        // relies on. The guards must be assigned first.
        Patch.policeGuns = [.. Patch.policeGaurds.Select(g => g.FindChild("Gun")!)];

        var picker = OddOneOutTemplate.Build(scene, TestLooks.Picker(WrongItems), isStartingPatch: true);
        Picker = picker.GetComponent<SelectOptions>()!;
        Patch.minigamesObjs = [picker];
    }

    /// <summary>
    /// One looping state gives the guards' animators something to play, so the tests can watch
    /// whether they are enabled.
    /// </summary>
    private static readonly AnimationController GuardController = new AnimationControllerBuilder("Guard")
        .State("Guarding", new AnimationClip("Guarding", 1f, loop: true)).Build();

    private static SceneObject Guard(Scene scene, SceneObject root, int i, float gunTurn, out SceneObject gun)
    {
        // Even guards stand on the left at x -2.5, odd ones on the right at 2.5.
        var side = i % 2 == 0 ? -1f : 1f;
        var guard = scene.CreateObject($"Guard{i}", root);
        guard.Transform.Position = new Vector3(2.5f * side, 1f, 5f);
        // Facing back down the road and out to his side.
        guard.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI + side * 0.6f);
        guard.AddComponent<Animator>().Controller = GuardController;
        var body = guard.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.Mass = 6f;
        guard.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.4f);
        gun = scene.CreateObject("Gun", guard);
        gun.Transform.LocalPosition = new Vector3(0.3f, 0.2f, 0.5f);
        // Local to the guard, so a turn of 0 makes the gun face the way its guard does.
        gun.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, gunTurn);
        var gunBody = gun.AddComponent<RigidBody>();
        gunBody.IsKinematic = true;
        gunBody.Mass = 3f;
        gun.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.2f, 0.5f);
        return guard;
    }
}
