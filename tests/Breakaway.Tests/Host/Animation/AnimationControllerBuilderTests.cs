/*
 * Checks that mistakes in animation data are caught when it is built and not later during play.
 * The controller mistakes come from a table that pairs part of the expected message with the
 * builder calls that cause it. Clips and tracks validate themselves in their constructors and
 * initialisers, and the last test pins how a clip arranges its events.
 */
using System.Numerics;
using Breakaway.Host.Animation;

namespace Breakaway.Tests.Host.Animation;

public class AnimationControllerBuilderTests
{
    private static readonly AnimationClip Clip = new("Clip", 1f);

    /// <summary>
    /// Each row holds a fragment of the message and a function that makes one mistake. The rest of
    /// the row is valid, so the fragment can only come from that mistake.
    /// </summary>
    public static TheoryData<string, Func<AnimationControllerBuilder, AnimationControllerBuilder>> Mistakes => new()
    {
        { "has no states", b => b },
        { "declares the state \"A\" twice", b => b.State("A", Clip).State("A", Clip) },
        { "declares the parameter \"Go\" twice", b => b.State("A", Clip).Trigger("Go").Bool("Go") },
        { "to an unknown state", b => b.State("A", Clip).Trigger("Go").Transition("A", "B", trigger: "Go") },
        { "from an unknown state", b => b.State("A", Clip).Trigger("Go").Transition("Z", "A", trigger: "Go") },
        { "undeclared trigger \"Go\"", b => b.State("A", Clip).State("B", Clip).Transition("A", "B", trigger: "Go") },
        { "undeclared boolean \"On\"", b => b.State("A", Clip).State("B", Clip).FromAnyState("B", when: [new("On", true)]) },
        { "with no condition", b => b.State("A", Clip).State("B", Clip).Transition("A", "B") },
        { "with blend -1", b => b.State("A", Clip).State("B", Clip).Transition("A", "B", afterClipEnds: true, blend: -1f) },
        { "gives state \"A\" speed -2", b => b.State("A", Clip, speed: -2f) },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_controller_with_a_mistake_fails_to_build_naming_it(string problem, Func<AnimationControllerBuilder, AnimationControllerBuilder> make)
    {
        // The function and Build both run inside the assertion, so it does not matter which of
        // them throws.
        var error = Assert.Throws<InvalidOperationException>(() => make(new AnimationControllerBuilder("Door")).Build());
        Assert.StartsWith("Animation controller \"Door\" ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Clips_and_tracks_reject_impossible_data()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Empty", 0f));
        // A track with no keyframes has nothing to sample.
        Assert.Throws<ArgumentException>(() => AnimationTrack.LocalPosition("Arm"));
        // The second key lies at 0.2, before the first at 0.5, and the message must name the
        // track's path.
        var backwards = Assert.Throws<ArgumentException>(() =>
            AnimationTrack.LocalScale("Arm", (0.5f, Vector3.One), (0.2f, Vector3.Zero)));
        Assert.Contains("\"Arm\"", backwards.Message);
        // An event calls a method by name, so an empty name could call nothing.
        Assert.Throws<ArgumentException>(() => new AnimationClip("Clip", 1f) { Events = [new(0.5f, "")] });
    }

    [Fact]
    public void Events_are_kept_in_time_order_and_late_ones_move_to_the_clip_end()
    {
        // Given out of order, and with one event at 3 seconds in a clip of 1 second, which is
        // pulled back to 1.
        var clip = new AnimationClip("Clip", 1f) { Events = [new(3f, "Late"), new(0.5f, "Mid"), new(0f, "Start")] };

        Assert.Equal([new(0f, "Start"), new(0.5f, "Mid"), new(1f, "Late")], clip.Events);
    }
}
