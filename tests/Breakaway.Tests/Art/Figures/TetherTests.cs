/*
 * Checks the solver that ties two bodies together at a pair of anchor points. Each test passes the
 * fixed Torso and an arm to Tether.Solve for one step of Dt, then reads the returned velocity and
 * spin changes. Slack is the anchor distance at which nothing is corrected.
 */
using System.Numerics;
using Breakaway.Art.Figures;

namespace Breakaway.Tests.Art.Figures;

public sealed class TetherTests
{
    private const float Dt = 0.02f;
    private static readonly Tether.Body Torso = new(Vector3.Zero, Vector3.Zero, Vector3.Zero, 6f, 0.3f);

    [Fact]
    public void Anchors_within_the_slack_are_left_alone()
    {
        // The arm is moving away at 3, but the anchors are only 0.02 apart, inside the slack of
        // 0.05, so speed alone triggers nothing.
        var arm = new Tether.Body(new Vector3(0.5f, 0f, 0f), new Vector3(3f, 0f, 0f), Vector3.Zero, 1f, 0.05f);
        var fix = Tether.Solve(Torso, new Vector3(0.4f, 0f, 0f), arm, new Vector3(0.42f, 0f, 0f), slack: 0.05f, Dt);
        Assert.True(fix.IsNone);
    }

    [Fact]
    public void Anchors_drifting_apart_are_pulled_together_with_momentum_kept()
    {
        var arm = new Tether.Body(new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f), Vector3.Zero, 1f, 0.05f);
        var fix = Tether.Solve(Torso, new Vector3(0.4f, 0f, 0f), arm, new Vector3(0.7f, 0f, 0f), slack: 0.05f, Dt);
        Assert.True(fix.VelocityB.X < -2f, $"the arm should be pulled back past a standstill, got {fix.VelocityB}");
        Assert.True(fix.VelocityA.X > 0f);
        // The masses are 6 and 1, and the comparison has no tolerance, so the two impulses must
        // cancel exactly.
        Assert.Equal(Vector3.Zero, Torso.Mass * fix.VelocityA + arm.Mass * fix.VelocityB);
    }

    [Fact]
    public void A_pull_off_the_centre_line_also_turns_the_limb()
    {
        var arm = new Tether.Body(new Vector3(1f, -0.3f, 0f), Vector3.Zero, Vector3.Zero, 1f, 0.05f);
        // Both bodies are at rest, so the 0.4 gap alone causes the pull. It runs along X through a
        // point 0.3 above the arm's centre, which gives a turn about Z.
        var fix = Tether.Solve(Torso, new Vector3(0.4f, 0f, 0f), arm, new Vector3(0.8f, 0f, 0f), slack: 0.05f, Dt);
        Assert.NotEqual(0f, fix.SpinB.Z);
    }

    [Fact]
    public void Anchors_already_closing_fast_enough_get_no_push()
    {
        // At 20 towards the torso the arm covers 0.4 in one step, more than the 0.3 gap.
        var arm = new Tether.Body(new Vector3(1f, 0f, 0f), new Vector3(-20f, 0f, 0f), Vector3.Zero, 1f, 0.05f);
        var fix = Tether.Solve(Torso, new Vector3(0.4f, 0f, 0f), arm, new Vector3(0.7f, 0f, 0f), slack: 0.05f, Dt);
        Assert.True(fix.IsNone);
    }
}
