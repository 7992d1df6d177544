/*
 * Checks the hoop stack's layering through the renderer's sorted sprite list, where a lower index
 * is drawn earlier and so lies beneath. Each ring has two child sprites, the far half at index 0
 * and the near half at index 1, and the pole's index must fall between them.
 */
using Breakaway.Host.Rendering;

namespace Breakaway.Tests.MiniGames.HoopStack;

[Collection("RunEvents")]
public class HoopDrawingTests
{
    [Fact]
    public void Each_ring_above_the_bottom_place_is_drawn_half_behind_and_half_in_front_of_its_pole()
    {
        var rig = new HoopRig().Open();
        rig.Host.Frame();
        var order = rig.Host.Runtime.System<RenderWorld>().SpritesInOrder.ToList();
        for (var leg = 0; leg < 3; leg++)
        {
            var pole = order.IndexOf(rig.Leg(leg).Owner.GetComponent<SpriteRenderer>()!);
            // RingsOn lists the bottom ring first, so Skip(1) leaves it out, and a leg with one
            // ring or none has nothing to check.
            foreach (var ring in rig.RingsOn(leg).Skip(1))
            {
                Assert.True(order.IndexOf(Part(ring, 0)) < pole, $"{ring.Name}'s far half is over the pole");
                Assert.True(order.IndexOf(Part(ring, 1)) > pole, $"{ring.Name}'s near half is under the pole");
            }
        }
        var panel = order.FindIndex(r => r.Owner.Name == "Panel");
        Assert.True(order.Take(panel).All(r => r.Owner.Name == "Veil"), "only the veil is under the panel");
    }

    private static SpriteRenderer Part(Breakaway.Host.Objects.SceneObject ring, int part) =>
        ring.Transform.GetChild(part).Owner.GetComponent<SpriteRenderer>()!;
}
