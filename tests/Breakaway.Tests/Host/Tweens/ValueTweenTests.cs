/*
 * Checks tweens that drive any value through a getter and a setter instead of a transform. Owned
 * tweens take a component and pass it to the accessors, and they count as tweens of the
 * component's object, so pausing or destroying that object affects them. Unowned ones are started
 * on the TweenSystem with plain delegates and have no target.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Tweens;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Tweens;

public class ValueTweenTests
{
    /// <summary>
    /// A component with plain fields of three types, a float, a vector and a colour, for the
    /// accessors to read and write.
    /// </summary>
    private sealed class Panel : Component
    {
        public float Alpha = 0.7f;
        public Vector2 Size = new(100, 40);
        public Colour Tint = Colour.White;
    }

    private static (TestHost Host, Panel Panel) Make()
    {
        var host = new TestHost();
        Panel panel = null!;
        host.Build(scene => panel = scene.CreateObject("Panel").AddComponent<Panel>());
        return (host, panel);
    }

    [Fact]
    public void A_components_alpha_size_and_colour_tween_through_static_accessors_to_exact_end_values()
    {
        var (host, panel) = Make();
        var red = new Colour(0.9f, 0.1f, 0.2f, 0.5f);
        // The component reaches the accessors as an argument, so static lambdas suffice and
        // capture nothing.
        var alpha = Tween.To(panel, static p => p.Alpha, static (p, a) => p.Alpha = a, 0.2f, 0.5f).Ease(Ease.Linear);
        Tween.To(panel, static p => p.Size, static (p, s) => p.Size = s, new Vector2(300, 120), 0.5f);
        Tween.To(panel, static p => p.Tint, static (p, c) => p.Tint = c, red, 0.5f).Ease(Ease.InOutSine);

        host.Frames(15);
        // A quarter second is half of the tween: midway from 0.7 to 0.2 is 0.45.
        Assert.Equal(0.45f, panel.Alpha, 2);

        host.Advance(0.5f);
        Assert.Equal(0.2f, panel.Alpha);
        Assert.Equal(new Vector2(300, 120), panel.Size);
        Assert.Equal(red, panel.Tint);
        Assert.Same(panel.Owner, alpha.Target);
    }

    [Fact]
    public void A_value_tween_answers_to_its_owners_per_target_control_and_ends_with_it()
    {
        var (host, panel) = Make();
        var fade = Tween.To(panel, static p => p.Alpha, static (p, a) => p.Alpha = a, 0f, 1f);
        host.Advance(0.25f);
        var alpha = panel.Alpha;

        // Addressed through the owning object, not the component.
        Assert.Equal(1, Tween.Pause(panel.Owner));
        host.Advance(0.25f);
        Assert.Equal(alpha, panel.Alpha);

        panel.Owner.Destroy();
        host.Frames(2);
        Assert.True(fade.IsKilled);
    }

    [Fact]
    public void An_unowned_value_tween_runs_on_plain_delegates_until_its_end()
    {
        var (host, _) = Make();
        var volume = 0f;
        var tweens = host.Runtime.System<TweenSystem>();
        // These lambdas capture the local variable. Unscaled lets the tween run although game time
        // is stopped on the next line.
        var fade = tweens.To(() => volume, v => volume = v, 0.8f, 0.4f).Unscaled();
        host.Time.TimeScale = 0f;

        host.Advance(0.5f);

        Assert.Equal(0.8f, volume);
        // With no target, per-object calls such as Pause or Kill cannot reach this tween; the
        // returned handle is the way to control it.
        Assert.Null(fade.Target);
        Assert.True(fade.IsComplete);
    }
}
