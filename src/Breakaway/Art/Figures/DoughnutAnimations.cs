/*
 * Turns short lists of timed beats into animation clips and joins the clips into one controller.
 * Clip asks a beat function for each officer's beats, Officer splits them into position, turn and
 * pose tracks, and Clip adds the doughnut's tracks. Build then gives each option a trigger and a
 * state of the same name. Everything is made once by static initialisers, which run from top to
 * bottom, so DoughnutAt must stand above the clips and the clips above Controller. Track paths
 * start at the object that carries the animator.
 */
using System.Globalization;
using System.Numerics;
using Breakaway.Art.Props;
using Breakaway.Host.Animation;
using P = Breakaway.Art.Figures.DoughnutPoses;

namespace Breakaway.Art.Figures;

/// <summary>
/// The doughnut scene's controller, for the animator on the object that holds the scene (the patch). The
/// officers wait, hands on belts, until "RightOption" (a doughnut drops in; they gasp, run for it, dive on
/// it and kneel round it eating) or one of "WrongOption0" to "WrongOption2" (they shake their heads, point
/// and blow the whistle, or laugh, and then charge down the road at the runner).
/// </summary>
public static class DoughnutAnimations
{
    public const string Waiting = "Waiting";
    public const string RightOption = "RightOption";
    public const string WrongOption = "WrongOption";
    /// <summary>
    /// Must equal the number of entries in WrongOptionClips, whose index is the option's number;
    /// nothing here checks it.
    /// </summary>
    public const int WrongOptions = 3;

    /// <summary>
    /// Same spot as the one DoughnutOfficers.Attach gives the doughnut; no track moves the
    /// doughnut, so the two must change together or the officers dive beside it.
    /// </summary>
    private static readonly Vector3 DoughnutAt = new(2.5f, 0f, 3.6f);

    /// <summary>The trigger (and state) of a wrong option: "WrongOption" followed by its number.</summary>
    public static string WrongOptionName(int value) => WrongOption + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The first and last beats are equal, so the loop closes without a jump. In between, each
    /// officer turns 8 degrees toward the other: officer 0 stands at z −1.1 and turns to −82,
    /// officer 1 at +1.1 turns to −98.
    /// </summary>
    public static AnimationClip WaitingClip { get; } = Clip(Waiting, 2f, true, 0, i =>
        [new(0f, P.Akimbo, Home(i), -90f), new(1f, P.AkimboBreathe, Home(i), i == 0 ? -82f : -98f), new(2f, P.Akimbo, Home(i), -90f)]);

    public static AnimationClip RightOptionClip { get; } = Clip(RightOption, 4f, false, 1, ForTheDoughnut);

    /// <summary>
    /// Each clip plays a reaction and then a charge. The beats are simply joined, so the reaction
    /// must end before the charge's start time to keep them in order: pointing ends at 1.1 seconds,
    /// and its charge starts from 1.2.
    /// </summary>
    public static IReadOnlyList<AnimationClip> WrongOptionClips { get; } =
    [
        Clip(WrongOptionName(0), 2.6f, false, 0, i => [.. Shake(i), .. Charge(i, 1.1f, 5f)]),
        Clip(WrongOptionName(1), 2.6f, false, 0, i => [.. PointAndWhistle(i), .. Charge(i, 1.2f, 3.5f)]),
        Clip(WrongOptionName(2), 2.6f, false, 0, i => [.. Laugh(i), .. Charge(i, 1.3f, 4f)]),
    ];

    public static AnimationController Controller { get; } = Build();

    private static AnimationController Build()
    {
        var builder = new AnimationControllerBuilder("DoughnutPolice").Trigger(RightOption).State(Waiting, WaitingClip).State(RightOption, RightOptionClip);
        // Options can start from any state, but no transition leads back to Waiting.
        builder.FromAnyState(RightOption, trigger: RightOption, blend: 0.15f);
        foreach (var clip in WrongOptionClips)
            builder.Trigger(clip.Name).State(clip.Name, clip).FromAnyState(clip.Name, trigger: clip.Name, blend: 0.15f);
        return builder.Build();
    }

    /// <summary>
    /// Gives (5, 0, −1.1) and (5, 0, 1.1), the places where DoughnutOfficers.Attach puts the
    /// officers; keep both formulas alike, or the officers jump when a clip starts.
    /// </summary>
    private static Vector3 Home(int i) => new(5f, 0f, (i - 0.5f) * 2.2f);

    private static IEnumerable<Beat> ForTheDoughnut(int i)
    {
        var home = Home(i);
        // Officer 0 ends at (1.6, 0, 2.9) and officer 1 at (3.4, 0, 2.9), either side of the
        // doughnut. The facing of ±52 degrees follows from these offsets: atan2(0.9, 0.7) is about
        // 52.
        var spot = DoughnutAt + new Vector3(i == 0 ? -0.9f : 0.9f, 0f, -0.7f);
        var facing = i == 0 ? 52f : -52f;
        // Yaw 0 looks along +z, hence x before z in Atan2. Officer 0 covers (−3.4, 4.0), which
        // gives about −40 degrees.
        var run = MathF.Atan2(spot.X - home.X, spot.Z - home.Z) * 180f / MathF.PI;
        yield return new(0f, P.Akimbo, home, -90f);
        yield return new(0.35f, P.Gasp, home, -60f);
        yield return new(0.55f, P.Gasp, home, -45f);
        Pose[] strides = [RunnerPoses.StrideLeft, RunnerPoses.FloatLeft, RunnerPoses.StrideLeft.Mirrored(), RunnerPoses.FloatLeft.Mirrored()];
        // Six strides from 0.6 to 1.35 seconds cover 5/7 of the way; the dive at 1.5 leaps to 95
        // percent.
        for (var k = 0; k < 6; k++)
            yield return new(0.6f + k * 0.15f, strides[k % 4], Vector3.Lerp(home, spot, k / 7f), run);
        yield return new(1.5f, P.Dive, Vector3.Lerp(home, spot, 0.95f) + new Vector3(0f, 0.2f, 0f), facing);
        for (var k = 0; k < 6; k++)
            yield return new(1.8f + k * 0.4f, k % 2 == 0 ? P.Bite : P.Chew, spot, facing);
    }

    private static IEnumerable<Beat> Shake(int i)
    {
        var home = Home(i);
        yield return new(0f, P.Akimbo, home, -90f);
        for (var k = 1; k <= 3; k++) yield return new(k * 0.25f, k % 2 == 1 ? P.No : P.No.Mirrored(), home, -90f);
        yield return new(1f, P.Akimbo, home, -90f);
    }

    private static IEnumerable<Beat> PointAndWhistle(int i)
    {
        var home = Home(i);
        var point = i == 0 ? P.Point : P.Point.Mirrored();
        yield return new(0f, P.Akimbo, home, -90f);
        yield return new(0.3f, point, home, -90f);
        yield return new(0.7f, point with { Lift = new Vector3(0f, 0.05f, 0f) }, home, -90f);
        yield return new(1.1f, point, home, -90f);
    }

    private static IEnumerable<Beat> Laugh(int i)
    {
        var home = Home(i);
        yield return new(0f, P.Akimbo, home, -90f);
        // Officer 1 runs 0.05 seconds behind officer 0, so the two do not laugh in lockstep.
        for (var k = 1; k <= 4; k++) yield return new(k * 0.25f + i * 0.05f, k % 2 == 1 ? P.Laugh : P.LaughDouble, home, -90f);
    }

    /// <summary>From <paramref name="from"/> seconds, running <paramref name="distance"/> toward −x, arms out to grab.</summary>
    private static IEnumerable<Beat> Charge(int i, float from, float distance)
    {
        var home = Home(i);
        Pose[] strides = [P.Grab, P.GrabStride, P.Grab.Mirrored(), P.GrabStride.Mirrored()];
        // 2.6 is the length of the wrong-option clips and must change with it. Starting from 1.2,
        // 1.4 / 0.15 is cut to 9 steps, the last at 2.55 seconds. Dividing by steps below makes
        // that last step reach the full distance whatever the rounding.
        var steps = (int)((2.6f - from) / 0.15f);
        for (var k = 1; k <= steps; k++)
            yield return new(from + k * 0.15f, strides[k % 4], home - new Vector3(distance * k / steps, 0f, 0f), -90f);
    }

    /// <summary>
    /// A doughnut value of 0 keeps the doughnut hidden, any other drops it in. Both branches key
    /// the doughnut and its pieces as hidden at time 0, so a clip does not depend on what the
    /// previous state left visible.
    /// </summary>
    private static AnimationClip Clip(string name, float length, bool loop, int doughnut, Func<int, IEnumerable<Beat>> beats)
    {
        var tracks = new List<AnimationTrack>();
        for (var i = 0; i < DoughnutOfficers.Officers; i++) tracks.AddRange(Officer(i, [.. beats(i)]));
        var props = $"{DoughnutOfficers.DoughnutName}";
        if (doughnut == 0)
        {
            tracks.Add(AnimationTrack.Active(props, (0f, false)));
            tracks.Add(AnimationTrack.Active($"{props}/{Doughnut.Pieces}", (0f, false)));
        }
        else
        {
            tracks.Add(AnimationTrack.Active(props, (0f, false), (0.12f, true)));
            // Holds the scale at 0.2 until the doughnut appears at 0.12 seconds, overshoots to
            // 1.25, then settles at 1.
            tracks.Add(AnimationTrack.LocalScale(props, (0f, new Vector3(0.2f)), (0.12f, new Vector3(0.2f)), (0.35f, new Vector3(1.25f)), (0.5f, Vector3.One)));
            // The pieces appear at 2.4 seconds, between the first chew at 2.2 and the second bite
            // at 2.6.
            tracks.Add(AnimationTrack.Active($"{props}/{Doughnut.Pieces}", (0f, false), (2.4f, true)));
        }
        return new AnimationClip(name, length, loop) { Tracks = tracks };
    }

    /// <summary>
    /// Travel and turning go on the officer's node and the pose on the rig below it, so a pose's
    /// Lift adds to the position instead of replacing it.
    /// </summary>
    private static IEnumerable<AnimationTrack> Officer(int i, Beat[] beats)
    {
        var path = DoughnutOfficers.OfficerPath(i);
        yield return AnimationTrack.LocalPosition(path, [.. beats.Select(b => (b.Time, b.At))]);
        yield return AnimationTrack.LocalRotation(path, [.. beats.Select(b => (b.Time, new Vector3(0f, b.Yaw, 0f)))]);
        foreach (var track in PoseClip.Tracks([.. beats.Select(b => (b.Time, b.Pose))], $"{path}/{Rig.Root}")) yield return track;
    }

    private readonly record struct Beat(float Time, Pose Pose, Vector3 At, float Yaw);
}
