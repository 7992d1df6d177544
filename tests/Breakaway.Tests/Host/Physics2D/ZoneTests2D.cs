/*
 * Checks that the 2D zone hooks follow a collider moved only by writing its transform. Both
 * objects log into one shared list, so the order between the two sides is compared as well as the
 * counts.
 */
using System.Numerics;
using Breakaway.Host.Physics2D;
using Breakaway.Tests.Host.Physics3D;
using Breakaway.Tests.TestKit;
using static Breakaway.Tests.Host.Physics2D.Scene2D;

namespace Breakaway.Tests.Host.Physics2D;

public class ZoneTests2D
{
    [Fact]
    public void A_collider_moved_by_setting_positions_stays_in_a_trigger_and_exits_once_on_both_sides()
    {
        var lines = new List<string>();
        var host = new TestHost();
        BoxCollider2D car = null!;
        host.Build(scene =>
        {
            var slot = Box(scene, "Slot", new Vector2(0, 0), new Vector2(2, 2));
            slot.IsTrigger = true;
            slot.Owner.AddComponent(new ZoneLog { Lines = lines, LogStays = true });
            car = Box(scene, "Car", new Vector2(5, 0), Vector2.One);
            car.Owner.AddComponent(new ZoneLog { Lines = lines, LogStays = true });
        });

        host.Frames(3, 0.02f);
        Assert.Empty(lines);

        // The write jumps the car's centre into the slot. Three frames then give one enter pair
        // and two stay pairs, because the frame that reports the enter reports no stay.
        car.Transform.Position = new Vector3(0.5f, 0, 0);
        host.Frames(3, 0.02f);
        Assert.Equal(["Slot:Enter:Car", "Car:Enter:Slot", "Slot:Stay:Car", "Car:Stay:Slot", "Slot:Stay:Car", "Car:Stay:Slot"], lines);

        lines.Clear();
        car.Transform.Position = new Vector3(-0.9f, 0.4f, 0);
        host.Frames(2, 0.02f);
        // The car is still inside when it is switched off, so this alone must cause the single
        // exit pair.
        car.Enabled = false;
        host.Frames(3, 0.02f);
        Assert.Equal(["Slot:Stay:Car", "Car:Stay:Slot", "Slot:Stay:Car", "Car:Stay:Slot", "Slot:Exit:Car", "Car:Exit:Slot"], lines);
    }
}
