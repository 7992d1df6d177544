/*
 * Runs the same checks over two fences and two slide barriers, built by name from the Variants
 * table. Passing null asks for a variant's default collider, while an ObstacleCollider overrides
 * its tag and trigger flag. The fences default to triggers and the barriers to solid boxes.
 */
using Breakaway.Art.Props;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;

namespace Breakaway.Tests.Art.Props;

/// <summary>Fence and barrier variants: each carries the one collider its patch switches off, tagged as asked.</summary>
public sealed class ObstacleTests
{
    /// <summary>
    /// Keyed by name because attribute data can hold strings but not delegates. The key must equal
    /// the built object's own name, which the first test checks.
    /// </summary>
    public static readonly Dictionary<string, Func<ObstacleCollider?, SceneObject>> Variants = new()
    {
        ["WoodenFence"] = c => Fences.Wooden(null, c),
        ["ChainLinkFence"] = c => Fences.ChainLink(null, c),
        ["BoomGate"] = c => SlideBarriers.BoomGate(null, c),
        ["LowPipe"] = c => SlideBarriers.LowPipe(null, c),
    };

    [Theory]
    [InlineData("WoodenFence", "BarbedWire", true)]
    [InlineData("ChainLinkFence", "BarbedWire", true)]
    [InlineData("BoomGate", "SlidingObstacle", false)]
    [InlineData("LowPipe", "SlidingObstacle", false)]
    public void A_variant_has_one_collider_on_its_own_object_with_its_default_tag(string variant, string tag, bool trigger)
    {
        var obstacle = Variants[variant](null);
        Assert.Equal(variant, obstacle.Name);
        Assert.Equal(tag, obstacle.Tag);
        // Inactive children are searched too, so a second collider cannot hide in a switched-off
        // part.
        var collider = Assert.Single(obstacle.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.Same(obstacle, collider.Owner);
        Assert.Equal(trigger, collider.IsTrigger);
    }

    [Theory]
    [InlineData("WoodenFence")]
    [InlineData("ChainLinkFence")]
    [InlineData("BoomGate")]
    [InlineData("LowPipe")]
    public void The_game_can_choose_the_tag_and_kind_of_collider(string variant)
    {
        // Solid is the opposite of the fences' default, so for them this proves that the flag is
        // really passed on.
        var obstacle = Variants[variant](new ObstacleCollider("Deadly", IsTrigger: false));
        Assert.Equal("Deadly", obstacle.Tag);
        Assert.False(obstacle.GetComponent<Collider>()!.IsTrigger);
    }

    [Theory]
    [InlineData("BoomGate")]
    [InlineData("LowPipe")]
    public void A_slide_barrier_leaves_room_underneath_for_a_slide_and_none_for_a_runner(string variant)
    {
        var box = Variants[variant](null).GetComponent<BoxCollider>()!;
        // The lower face of the box in the object's own space: a centre at 1.5 with a height of 1
        // gives 1.0, inside the allowed range.
        var bottom = box.Center.Y - box.Size.Y / 2f;
        Assert.InRange(bottom, 0.7f, 1.2f);
    }
}
