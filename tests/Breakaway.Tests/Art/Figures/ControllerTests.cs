/*
 * Drives the animation controllers of the kit's models through triggers, booleans and time, and
 * checks the state they end in. Make builds a model by name in a new TestHost and runs one frame,
 * then hands over the host and the animator. Tests usually force or trigger a state, advance the
 * host and read the state name or the moved objects. One test walks the transition table alone,
 * without playing anything.
 */
using System.Numerics;
using Breakaway.Art.Figures;
using Breakaway.Art.Props;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Art.Figures;

/// <summary>The kit's controllers reach each of their states through the triggers and booleans the game sets.</summary>
public sealed class ControllerTests
{
    public static TheoryData<string, string, string, string> TriggerCases => new()
    {
        { "Runner", "Idle", "GameStart", "Running" },
        { "Runner", "Running", "Checking", "Checking" },
        { "Runner", "Running", "Jump", "Jump" },
        { "Runner", "Running", "Slide", "Slide" },
        { "Runner", "Running", "BombPlant", "BombPlant" },
        { "Runner", "Checking", "Slide", "Slide" },
        { "Guard", "Idle", "Aim", "Aim" },
        { "Guard", "Idle", "Shoot", "Shoot" },
        { "Guard", "Aim", "Shoot", "Shoot" },
        { "Guard", "Aim", "KnockBack", "KnockedBack" },
        { "DoughnutPolice", "Waiting", "RightOption", "RightOption" },
        { "DoughnutPolice", "Waiting", "WrongOption0", "WrongOption0" },
        { "DoughnutPolice", "Waiting", "WrongOption1", "WrongOption1" },
        { "DoughnutPolice", "Waiting", "WrongOption2", "WrongOption2" },
        { "Car", "Parked", "Unlock", "Unlock" },
    };

    [Theory]
    [MemberData(nameof(TriggerCases))]
    public void A_trigger_takes_the_controller_from_a_state_into_its_state(string model, string from, string trigger, string to)
    {
        var (host, animator) = Make(model);
        // Play forces the starting state, whatever leads there in the game, and a frame passes
        // before the trigger is set. One more frame has to be enough for the change.
        animator.Play(from);
        host.Frame();
        animator.SetTrigger(trigger);
        host.Frame();
        Assert.Equal(to, animator.CurrentStateName);
    }

    [Theory]
    [InlineData("Runner", "Jump", "Running")]
    [InlineData("Runner", "Slide", "Running")]
    [InlineData("Runner", "BombPlant", "Idle")]
    [InlineData("Guard", "Shoot", "Aim")]
    public void A_one_off_clip_hands_over_once_it_has_played(string model, string state, string next)
    {
        var (host, animator) = Make(model);
        animator.Play(state);
        var length = animator.CurrentClip!.Length;
        // Looks once before the clip's end and once after it. A clip of 1 second is checked at
        // 0.8, still in its state, and at 1.15, already in the next.
        host.Advance(length * 0.8f);
        Assert.Equal(state, animator.CurrentStateName);
        host.Advance(length * 0.3f + 0.05f);
        Assert.Equal(next, animator.CurrentStateName);
    }

    [Fact]
    public void An_ungrounded_jump_holds_its_landing_until_grounded_again()
    {
        var (host, animator) = Make("Runner");
        // Cleared before the jump starts. The test above lets Jump run out without touching this
        // flag and lands in Running, so the hold appears only when it is false.
        animator.SetBool(RunnerAnimations.Grounded, false);
        animator.Play(RunnerAnimations.Running);
        animator.SetTrigger(RunnerAnimations.Jump);
        host.Advance(2f);
        Assert.Equal(RunnerAnimations.Jump, animator.CurrentStateName);
        animator.SetBool(RunnerAnimations.Grounded, true);
        host.Frame();
        Assert.Equal(RunnerAnimations.Running, animator.CurrentStateName);
    }

    [Fact]
    public void The_runner_waits_idle_until_the_game_starts()
    {
        var (host, animator) = Make("Runner");
        host.Advance(5f);
        Assert.Equal(RunnerAnimations.Idle, animator.CurrentStateName);
        // Sequences are compared in order, so reordering the controller's triggers fails here too.
        Assert.Equal(["GameStart", "Checking", "Jump", "Slide", "BombPlant"], animator.Controller!.Triggers);
        Assert.Equal(["Grounded"], animator.Controller.BoolNames);
    }

    [Theory]
    [MemberData(nameof(AnimatedModels.Names), MemberType = typeof(AnimatedModels))]
    public void Every_state_can_be_reached_from_the_first(string model)
    {
        var controller = AnimatedModels.ControllerOf(AnimatedModels.Builders[model](null));
        // Starts from the first state and goes over the transitions until a whole pass adds
        // nothing. Repeating matters when they are listed out of order: with B to C before A to B,
        // the first pass from A finds B and only the second finds C.
        var reached = new HashSet<string> { controller.States[0].Name };
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var t in controller.Transitions)
            {
                // A transition without a From can leave any state, so its target counts as reached
                // at once. Add returns false for a known state, which is what lets the loop end.
                if ((t.From is null || reached.Contains(t.From)) && reached.Add(t.To)) grew = true;
            }
        }
        // Equal lists also mean that no transition leads to a state the controller lacks.
        Assert.Equal(controller.States.Select(s => s.Name).Order(), reached.Order());
    }

    [Fact]
    public void Unlock_drives_the_car_off_the_road_and_leaves_the_car_object_in_place()
    {
        var (host, animator) = Make("Car");
        var car = animator.Owner;
        var chassis = car.FindChild(Cars.Chassis)!;
        var wheel = chassis.FindChild(Cars.Wheels[0])!;
        animator.SetTrigger(CarAnimations.Unlock);
        host.Advance(1f);
        // Sampled one second in, so the last check compares two moments of the drive.
        var spin = wheel.Transform.LocalRotation;
        host.Advance(1.5f);
        // The clip moves the chassis below the car, so the car's own position stays free for
        // whoever places it.
        Assert.Equal(CarAnimations.DriveOff, chassis.Transform.LocalPosition.Z, 2);
        Assert.Equal(Vector3.Zero, car.Transform.LocalPosition);
        Assert.NotEqual(spin, wheel.Transform.LocalRotation);
    }

    [Fact]
    public void The_bomb_light_blinks()
    {
        var (host, animator) = Make("Bomb");
        var light = animator.Owner.FindChild(Bomb.Light)!;
        var seen = new HashSet<bool>();
        for (var i = 0; i < 40; i++)
        {
            host.Frame();
            seen.Add(light.ActiveSelf);
        }
        // A set of booleans holds two values at most, so two means the light was seen both on and
        // off.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_shot_flashes_the_guards_muzzle_and_the_flash_goes_out()
    {
        var (host, animator) = Make("Guard");
        var flash = animator.Owner.FindPath(GuardAnimations.FlashPath)!;
        host.Frame();
        Assert.False(flash.ActiveSelf);
        animator.SetTrigger(GuardAnimations.Shoot);
        // The flash is brief, so the wait stops at the first frame that shows it and fails if none
        // does within 0.1 seconds.
        host.AdvanceUntil(() => flash.ActiveSelf, 0.1f, "the muzzle flash");
        host.Advance(0.3f);
        Assert.False(flash.ActiveSelf);
    }

    private static (TestHost, Animator) Make(string model)
    {
        var host = new TestHost();
        SceneObject built = null!;
        host.Build(scene => built = AnimatedModels.Builders[model](scene.CreateObject("Stage")));
        // Lets the animator take its first step before a test plays a state or sets a trigger.
        host.Frame();
        return (host, built.GetComponent<Animator>()!);
    }
}
