/*
 * Checks the ragdoll as a template, as an instantiated copy and as a thrown body in the physics
 * simulation. The template tests look at its structure, the copy test at how the pivot moves
 * without shifting the visible figure, and the last one steps the simulation after a push while
 * measuring height and the gaps at the joints.
 */
using System.Numerics;
using Breakaway.Art.Figures;
using Breakaway.Art.Props;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Tests.Host.Physics3D;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Art.Figures;

public sealed class RagdollTests
{
    [Fact]
    public void The_template_root_is_a_body_and_its_first_child_is_the_camera_point()
    {
        var ragdoll = Ragdoll.Build(null);
        Assert.NotNull(ragdoll.GetComponent<RigidBody>());
        Assert.Equal(Ragdoll.CameraTarget, ragdoll.Transform.GetChild(0).Owner.Name);
        var bodies = ragdoll.GetComponentsInChildren<RigidBody>();
        Assert.Equal(6, bodies.Count);
        Assert.Equal(6, bodies.Distinct().Count());
        Assert.All(bodies, b => Assert.False(b.IsKinematic));
    }

    [Fact]
    public void A_copy_moves_its_body_to_its_middle_without_moving_what_is_seen()
    {
        var host = new TestHost();
        var template = Ragdoll.Build(null);
        // An empty build gives the host a scene to instantiate into.
        host.Build(_ => { });
        var copy = host.Runtime.Instantiate(template, new Vector3(10f, 0f, 50f), Quaternion.Identity);
        var cameraPoint = copy.Transform.GetChild(0);
        Assert.Equal(10f, copy.Transform.Position.X, 3);
        Assert.True(copy.Transform.Position.Y > 1f, "the body should turn about the middle of the figure");
        // The copy's pivot has risen to over 1, yet the camera point must still be 1.3 above the
        // spot asked for. The children therefore have to be shifted back by as much as the root
        // went up.
        Assert.Equal(new Vector3(10f, 1.3f, 50f), cameraPoint.Position, new Vector3EqualityComparer(1e-3f));
        // The template's collider keeps its centre, so the shift was made on the copy alone and
        // later copies start from the same values.
        Assert.Equal(new Vector3(0f, 1.21f, 0f), template.GetComponent<BoxCollider>()!.Center);
    }

    [Fact]
    public void A_push_on_the_root_throws_the_whole_figure_and_the_limbs_stay_on()
    {
        var host = new TestHost();
        SceneObject ragdoll = null!;
        host.Build(scene =>
        {
            GroundPlane.Build(scene.CreateObject("World"), new Vector2(60f, 60f));
            ragdoll = Ragdoll.Build(scene.CreateObject("Dead"));
        });
        var limbs = ragdoll.GetComponent<RagdollLimbs>()!;
        // Only the root is pushed; the limbs have to be pulled along by their joints.
        ragdoll.GetComponent<RigidBody>()!.AddForce(new Vector3(0f, 50f, 30f), ForceMode.Impulse);
        var highest = 0f;
        var widest = 0f;
        for (var step = 0; step < 150; step++)
        {
            host.Steps(1);
            highest = MathF.Max(highest, ragdoll.Transform.Position.Y);
            for (var i = 0; i < limbs.Limbs.Length; i++)
            {
                // Sockets are in the root's space and anchors in each limb's own, matched by
                // index. Both are turned into world points, and their distance is how far the
                // joint has come apart. It is measured after every step because the worst gap may
                // last only a moment.
                var socket = ragdoll.Transform.TransformPoint(limbs.Sockets[i]);
                var anchor = limbs.Limbs[i].Transform.TransformPoint(limbs.Anchors[i]);
                widest = MathF.Max(widest, Vector3.Distance(socket, anchor));
            }
        }
        Assert.True(highest > 2.5f, $"thrown only to {highest}");
        Assert.True(ragdoll.Transform.Position.Z > 2f, $"carried only to z {ragdoll.Transform.Position.Z}");
        Assert.True(widest < 0.3f, $"a limb came {widest} away from its socket");
        // The figure must have come down again by the last step.
        Assert.InRange(ragdoll.Transform.Position.Y, 0f, 1.2f);
        Assert.All(limbs.Limbs, l => Assert.True(l.Transform.Position.Y > -0.2f, $"{l.Owner.Name} fell through the ground"));
    }

    private sealed class Vector3EqualityComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
