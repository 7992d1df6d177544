/*
 * Tests the direction dodge in two forms: the full template with its three buttons, met by a
 * runner in GuardRig, and a bare DirectionsMiniGame whose methods are called directly. With a
 * guard, a choice is judged by the runner's movement, the bullets fired and the Resume event;
 * without one, by the velocity of the runner's body over time.
 */
using Breakaway.Course.Patches.Guard;
using Breakaway.Course.Patches.Slide;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.MiniGames.DirectionDodge;
using Breakaway.MiniGames;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.Course.Patches.Guard;

namespace Breakaway.Tests.MiniGames.DirectionDodge;

[Collection("RunEvents")]
public class DirectionDodgeTests
{
    private static readonly DirectionDodgeLook Look = DirectionDodgeLook.From(Kit.Shared.Skin);

    private static SceneObject Dodge(Scene scene) => DirectionDodgeTemplate.Build(scene, Look);

    [Theory]
    [InlineData(DirectionDodgeTemplate.LeftButton, -1)]
    [InlineData(DirectionDodgeTemplate.RightButton, 1)]
    [InlineData(DirectionDodgeTemplate.JumpButton, 0)]
    public void A_control_moves_the_runner_the_way_its_arrow_points_on_screen_and_then_locks_all_three(string control, int way)
    {
        using var rig = GuardRig.Create(1, Dodge).RunToTrigger();
        var buttons = rig.MiniGame.GetComponentsInChildren<UiButton>().ToArray();
        var camera = rig.Host.Runtime.MainCamera!;
        // The side is measured in screen pixels through the camera, because an arrow's promise is
        // about the screen while the lanes run along world Z.
        float ScreenX() => camera.WorldToScreenPoint(rig.Runner.Transform.Position, rig.Host.Runtime.Screen.Size).X;
        var before = ScreenX() - rig.Host.Runtime.Screen.Size.X / 2f;
        var other = buttons.First(b => b.Owner.Name != control).GetComponent<UiRect>()!.ScreenRect.Centre;

        rig.Tap(buttons.Single(b => b.Owner.Name == control));
        // A second press at once, while the controls still stand, reaches nothing: one choice, one shot.
        rig.Host.TapAt(other.X, other.Y);
        rig.Host.Advance(0.6f);
        var moved = ScreenX() - rig.Host.Runtime.Screen.Size.X / 2f - before;
        // Shifts under 20 pixels count as no movement, so a jump gives 0, while a shift of -85
        // gives -1, the value expected of the left button.
        Assert.Equal(way, Math.Abs(moved) < 20f ? 0 : Math.Sign(moved));
        Assert.All(buttons, b => Assert.False(b.Interactable));
        Assert.Single(rig.Bullets);
        Assert.Equal(1, rig.Events.Count("Resume"));
    }

    [Fact]
    public void Without_a_guard_a_sideways_choice_still_pushes_and_comes_back_but_nothing_is_reported()
    {
        using var rig = CrossingRig<SlidingUnderPatch>.Create().RunAndPause();
        var stage = rig.Stage;
        var dodgeObject = GuardRig.Bare<DirectionsMiniGame>(stage.Scene);
        var dodge = dodgeObject.GetComponent<DirectionsMiniGame>()!;
        dodge.speed = GaurdPatch.LanePush;
        dodge.attatchedPatch = rig.Patch.Owner;
        // The object is activated only once its speed and patch are set, so its start-up code
        // finds both.
        dodgeObject.SetActive(true);
        stage.Host.Frame();
        // An impulse changes velocity by push divided by mass, so the expected value follows
        // either number if it is tuned.
        var kick = GaurdPatch.LanePush / stage.RunnerBody.Mass;

        dodge.MoveRight();
        Assert.Equal(kick, stage.RunnerBody.Velocity.Z, 4);
        // These two advances straddle the two-second mark: at 1.98 s the sideways speed has died
        // away with the runner off centre, and at 2.02 s the return push has made it negative.
        stage.Host.Advance(1.98f);
        Assert.Equal(0f, stage.RunnerBody.Velocity.Z, 3);
        var across = stage.Runner.Transform.Position.Z;
        Assert.True(across > 0.01f, $"not pushed toward +z: {across}");
        stage.Host.Advance(0.04f);
        Assert.True(stage.RunnerBody.Velocity.Z < 0f, $"not pushed back: {stage.RunnerBody.Velocity}");
        dodge.Jump();
        stage.Host.Advance(1.1f);
        Assert.True(stage.RunnerBody.IsKinematic);
        Assert.Equal(0, stage.Events.Count("Resume"));
        Assert.Equal(0, stage.Host.LogCount("Perform Success Action"));
    }

    [Fact]
    public void With_no_push_set_a_choice_moves_nobody_but_still_reaches_the_guard()
    {
        using var rig = GuardRig.Create(1, GuardRig.Bare<DirectionsMiniGame>).RunToTrigger();
        // The speed is left at its default here, so the guard's moveValue stays 0 and the runner
        // stays on the centre line, yet the choice still draws the one bullet.
        rig.MiniGame.GetComponent<DirectionsMiniGame>()!.MoveLeft();
        Assert.Equal(0, rig.Patch.moveValue);
        Assert.Single(rig.Bullets);
        rig.Host.Advance(0.5f);
        Assert.Equal(0f, rig.Runner.Transform.Position.Z, 0.001f);
    }
}
