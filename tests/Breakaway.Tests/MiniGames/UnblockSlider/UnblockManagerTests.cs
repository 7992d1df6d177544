/*
 * Plays the full yard by dragging vehicles to their bays, and checks the win, its single report
 * and the registration with the run manager. SliderRig opens the yard through the patch's
 * CallMiniGame message, and Park drags a vehicle slightly past its bay. The order matters: Cart,
 * then Van, then Car.
 */
using System.Numerics;
using Breakaway.Flow;
using Breakaway.MiniGames.UnblockSlider;

namespace Breakaway.Tests.MiniGames.UnblockSlider;

[Collection("RunEvents")]
public class UnblockManagerTests
{
    [Theory]
    [InlineData("Car")]
    [InlineData("Van")]
    public void A_vehicle_moved_before_the_one_in_its_way_goes_back_where_it_stood(string name)
    {
        var rig = new SliderRig().Open();
        var before = rig.At(name);
        // The way is still blocked, so the vehicle returns to where it was picked up and nothing
        // is counted as parked.
        rig.Park(name);
        Assert.True(Vector3.Distance(before, rig.At(name)) < 1e-3f, $"{name} stands at {rig.At(name)}");
        Assert.True(rig.Host.LogCount("Hereeee...........") > 0);
        Assert.Equal(0, DraggablePieceSlider.parkedCount);
    }

    [Fact]
    public void Parking_the_yard_in_its_order_wins_once_reports_at_once_and_lets_the_prisoner_rise_to_the_gate()
    {
        var rig = new SliderRig().Open();
        var prisoner = rig.Puzzle.prisoner!;
        var foot = prisoner.Transform.Position.Y;

        rig.Park("Cart");
        rig.Park("Van");
        // Two of the three vehicles are home, which must not be reported yet.
        Assert.Empty(rig.Patch.Reports);
        Assert.Equal(2, DraggablePieceSlider.parkedCount);
        rig.Park("Car");
        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.Equal(1, rig.Host.LogCount("Success"));
        Assert.Equal(3, rig.Host.LogCount("Reached at point2"));

        // Out of the bay and back in again before the yard hides: it was won already.
        rig.Drag("Car", new Vector2(-0.5f, 0f));
        rig.Park("Car");
        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.Equal(1, rig.Host.LogCount("Success"));
        // Parking again is logged a fourth time, yet the success line and the report stay at one.
        Assert.Equal(4, rig.Host.LogCount("Reached at point2"));

        rig.Host.Advance(UnblockManager.RiseSeconds);
        // The rise is checked twice: by its height in the world, and by the gate's height in the
        // prisoner's local coordinates.
        Assert.Equal(foot + rig.Puzzle.value, prisoner.Transform.Position.Y, 3);
        Assert.Equal(YardLayout.GateY, prisoner.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_yard_registers_with_the_run_manager_when_it_begins_with_its_own_countdown_rate()
    {
        // A run manager is added to the scene here because its static instance is where the yard
        // registers.
        var rig = new SliderRig(withRunManager: true).Open();
        Assert.Same(rig.Puzzle, MainGameManager.instance!.currnentMiniGame);
        Assert.Same(rig.Puzzle, UnblockManager.instance);
        Assert.Equal(UnblockSliderTemplate.TimerValue, rig.Puzzle.timerValue);
    }
}
