using System.Numerics;

namespace Breakaway.Art.Figures;

/// <summary>
/// A loose joint between two bodies: once the anchor points drift further apart than the slack, an impulse
/// along the line between them pulls them back (never pushes), shared by mass and inertia so momentum is
/// kept. Angular inertia is taken as a single number per body, enough for a ragdoll's limbs to swing from
/// their sockets.
/// </summary>
public static class Tether
{
    /// <summary>One body's state at the step: centre, velocities, mass and a scalar moment of inertia.</summary>
    public readonly record struct Body(Vector3 Centre, Vector3 Velocity, Vector3 Spin, float Mass, float Inertia);

    /// <summary>The changes of velocity and spin for each body; zero while the anchors are within the slack.</summary>
    public readonly record struct Correction(Vector3 VelocityA, Vector3 SpinA, Vector3 VelocityB, Vector3 SpinB)
    {
        public bool IsNone => VelocityA == Vector3.Zero && VelocityB == Vector3.Zero && SpinA == Vector3.Zero && SpinB == Vector3.Zero;
    }

    /// <param name="anchorA">Anchor point on A, world space.</param>
    /// <param name="anchorB">Anchor point on B, world space.</param>
    /// <param name="stiffness">Share of the stretch beyond the slack taken back each step (0 to 1).</param>
    public static Correction Solve(Body a, Vector3 anchorA, Body b, Vector3 anchorB, float slack, float dt, float stiffness = 0.3f)
    {
        var apart = anchorB - anchorA;
        var length = apart.Length();
        if (length <= slack || length < 1e-6f || dt <= 0f) return default;
        var n = apart / length;
        var ra = anchorA - a.Centre;
        var rb = anchorB - b.Centre;
        var pointA = a.Velocity + Vector3.Cross(a.Spin, ra);
        var pointB = b.Velocity + Vector3.Cross(b.Spin, rb);
        var separating = Vector3.Dot(pointB - pointA, n);
        var target = -(length - slack) * stiffness / dt;
        if (separating <= target) return default;
        var turnA = Vector3.Cross(ra, n);
        var turnB = Vector3.Cross(rb, n);
        var effective = 1f / a.Mass + 1f / b.Mass + turnA.LengthSquared() / a.Inertia + turnB.LengthSquared() / b.Inertia;
        var impulse = (separating - target) / effective;
        return new Correction(n * (impulse / a.Mass), turnA * (impulse / a.Inertia), -n * (impulse / b.Mass), -turnB * (impulse / b.Inertia));
    }
}
