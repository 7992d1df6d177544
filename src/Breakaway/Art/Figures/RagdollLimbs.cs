using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;

namespace Breakaway.Art.Figures;

/// <summary>
/// Holds a ragdoll together: each limb is a body of its own, tethered at its socket to the root's body.
/// At creation the root is moved up to the middle of the body (children kept where they are), so the body
/// turns about its middle rather than its feet; each limb's body sits at the limb's middle for the same reason. On the first physics step the limbs take the root's
/// velocity, so a push given to the root carries the whole figure, and each gets a little tumble.
/// </summary>
public sealed class RagdollLimbs : Behaviour
{
    private const float Slack = 0.03f;
    private const int Passes = 3;

    public RigidBody[] Limbs = [];

    /// <summary>Each limb's socket on the root, in the root's own axes.</summary>
    public Vector3[] Sockets = [];

    /// <summary>Where each limb's socket sits on the limb, in the limb's own axes.</summary>
    public Vector3[] Anchors = [];

    /// <summary>How high above the root's origin its middle is.</summary>
    public float CentreHeight;

    private bool launched;

    protected override void OnCreate()
    {
        var lift = new Vector3(0f, CentreHeight, 0f);
        Transform.Position = Transform.TransformPoint(lift);
        foreach (var child in Transform.Children) child.LocalPosition -= lift;
        foreach (var collider in Owner.GetComponents<Collider>()) collider.Center -= lift;
        for (var i = 0; i < Sockets.Length; i++) Sockets[i] -= lift;
    }

    protected override void OnPhysicsStep()
    {
        var root = Owner.GetComponent<RigidBody>();
        if (root is null || root.IsKinematic) return;
        if (!launched)
        {
            launched = true;
            foreach (var limb in Limbs)
            {
                limb.Velocity = root.Velocity;
                limb.AngularVelocity = new Vector3(Random.Range(-4f, 4f), Random.Range(-4f, 4f), Random.Range(-4f, 4f));
            }
            root.AngularVelocity = new Vector3(Random.Range(-2.5f, 2.5f), Random.Range(-1f, 1f), Random.Range(-2.5f, 2.5f));
        }
        for (var pass = 0; pass < Passes; pass++)
        {
            for (var i = 0; i < Limbs.Length; i++) Pull(root, Limbs[i], Transform.TransformPoint(Sockets[i]), Limbs[i].Transform.TransformPoint(Anchors[i]));
        }
    }

    private void Pull(RigidBody root, RigidBody limb, Vector3 socket, Vector3 anchor)
    {
        var a = State(root, Transform.Position);
        var b = State(limb, limb.Transform.Position);
        var fix = Tether.Solve(a, socket, b, anchor, Slack, GameTime.FixedDeltaTime);
        if (fix.IsNone) return;
        root.Velocity = a.Velocity + fix.VelocityA;
        root.AngularVelocity = a.Spin + fix.SpinA;
        limb.Velocity = b.Velocity + fix.VelocityB;
        limb.AngularVelocity = b.Spin + fix.SpinB;
    }

    // A limb is about as hard to turn as a rod of its mass a few tenths long; the torso as a barrel.
    private static Tether.Body State(RigidBody body, Vector3 centre) =>
        new(centre, body.Velocity, body.AngularVelocity, body.Mass, body.Mass * 0.05f);
}
