/*
 * Checks that rotation tweens turn the shorter way round, end on the quaternion their angles
 * describe, and respect the parent when run in local space. Angles are given in degrees and turned
 * into quaternions by EulerAngles for comparison. AssertSameRotation does the comparing, here and
 * in the control tests, and ignores a quaternion's sign; the swing test reads components directly
 * because there the sign matters.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;

namespace Breakaway.Tests.Host.Tweens;

public class TweenRotationTests
{
    /// <summary>
    /// The last three numbers are the expected midpoint. From 170° to -170° about Y is 20° by way
    /// of 180°, and from 0° to 270° is 90° backwards, with its middle at 315°.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 60f, 0f, 0f, -60f, 0f, 0f, 0f)]
    [InlineData(0f, 170f, 0f, 0f, -170f, 0f, 0f, 180f, 0f)]
    [InlineData(0f, 10f, 0f, 0f, 350f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 270f, 0f, 0f, 315f, 0f)]
    [InlineData(80f, 0f, 0f, -80f, 0f, 0f, 0f, 0f, 0f)]
    public void Rotation_takes_the_shorter_way_round(float fx, float fy, float fz, float tx, float ty, float tz, float mx, float my, float mz)
    {
        var (host, box) = TweenScene.Make();
        box.Transform.EulerAngles = new Vector3(fx, fy, fz);
        var tween = Tween.Rotate(box, new Vector3(tx, ty, tz), 4f).Ease(Ease.Linear);

        // Stops on the first frame at or past halfway. The widest turn, 160° in 4 s, moves about
        // 0.7° a frame, which the 2° tolerance covers.
        host.AdvanceUntil(() => tween.Progress >= 0.5f);
        AssertSameRotation(EulerAngles.ToQuaternion(new Vector3(mx, my, mz)), box.Transform.Rotation, degrees: 2f);

        host.AdvanceUntil(() => tween.IsComplete);
        AssertSameRotation(EulerAngles.ToQuaternion(new Vector3(tx, ty, tz)), box.Transform.Rotation);
    }

    /// <summary>
    /// A quaternion and its negation are the same rotation, so a shortest-path blend may end on
    /// either. From 170° to -60° the shorter way crosses 180° and the two quaternions have a
    /// negative dot product, the case where the end could come out negated.
    /// </summary>
    [Fact]
    public void A_finished_swing_leaves_the_quaternion_the_angles_describe_not_its_negation()
    {
        // The timing meter reads the z component of the pointer's rotation: sin(θ/2), signed.
        var (host, pointer) = TweenScene.Make();
        pointer.Transform.EulerAngles = new Vector3(0, 0, 170);
        var ends = new List<Quaternion>();
        Tween.Rotate(pointer, new Vector3(0, 0, -60), 0.3f).Ease(Ease.Linear).OnComplete(() =>
        {
            ends.Add(pointer.Transform.Rotation);
            Tween.Rotate(pointer, new Vector3(0, 0, 60), 0.3f).Ease(Ease.Linear).OnComplete(() => ends.Add(pointer.Transform.Rotation));
        });

        host.Advance(1f);

        Assert.Equal(2, ends.Count);
        // sin(-30°) is -0.5 and cos(30°) is about 0.866, so a negated result would fail on both Z
        // and W.
        Assert.Equal(-0.5f, ends[0].Z, 5);
        Assert.Equal(0.5f, ends[1].Z, 5);
        Assert.All(ends, q => Assert.True(q.W > 0.86f));
    }

    [Fact]
    public void Local_rotation_turns_relative_to_the_parent()
    {
        var (host, parent) = TweenScene.Make();
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = host.Scene.CreateObject("Child", parent);

        Tween.LocalRotate(child, new Vector3(0, 0, 45), 0.2f);
        host.Advance(0.3f);

        AssertSameRotation(EulerAngles.ToQuaternion(new Vector3(0, 0, 45)), child.Transform.LocalRotation);
        // The parent's rotation stands on the left: the child's local turn is applied first, then
        // the parent's.
        AssertSameRotation(EulerAngles.ToQuaternion(new Vector3(0, 90, 0)) * EulerAngles.ToQuaternion(new Vector3(0, 0, 45)),
            child.Transform.Rotation);
    }

    /// <summary>
    /// Measures the angle between two rotations as twice the arccosine of their dot product. The
    /// absolute value makes q and -q equal, and the cap at 1 keeps rounding from giving Acos an
    /// input that returns NaN. The float just below 1 already means about 0.04°, so the default
    /// tolerance needs a dot product that rounds to 1.
    /// </summary>
    internal static void AssertSameRotation(Quaternion expected, Quaternion actual, float degrees = 0.01f)
    {
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))));
        var angle = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        Assert.True(angle <= degrees, $"Rotations differ by {angle:0.###}°: expected {expected}, got {actual}");
    }
}
