/*
 * Covers what happens to objects when they are copied, reloaded or moved to another parent, and
 * the angle maths that placement rests on. Linked holds references of several kinds, so one copy
 * shows how each is carried over. Counter keeps static state, so a reload shows what outlives a
 * scene. The tests build scenes through TestHost, except the angle tests, which need no scene.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host;

public class CopyAndSceneTests
{
    /// <summary>
    /// Has a field for each form a reference can take: object, transform, behaviour, array and
    /// list, plus plain numbers. Created counts OnCreate calls, which tells whether a copy has come
    /// to life.
    /// </summary>
    private sealed class Linked : Behaviour
    {
        public SceneObject? Target;
        public Transform? Point;
        public Linked? Peer;
        public SceneObject[] Parts = [];
        public List<Linked> Peers = [];
        public int[] Numbers = [];
        public int Created;

        protected override void OnCreate() => Created++;
    }

    [Fact]
    public void A_template_copy_points_its_internal_references_at_the_copies_and_keeps_outside_ones()
    {
        var host = new TestHost();
        SceneObject template = null!, outside = null!;
        host.Build(scene =>
        {
            outside = scene.CreateObject("Outside");
            template = SceneObject.CreateTemplate("Board", active: true);
            var cell = scene.CreateObject("Cell", template);
            cell.Transform.LocalPosition = new Vector3(1, 0, 0);
            var cellLink = cell.AddComponent<Linked>();
            var root = template.AddComponent<Linked>();
            root.Target = cell;
            root.Point = cell.Transform;
            root.Peer = cellLink;
            // One array mixes an inner and an outer reference, so the copier has to decide for
            // each element and not for the array as a whole.
            root.Parts = [cell, outside];
            root.Peers = [cellLink];
            root.Numbers = [1, 2];
            cellLink.Target = outside;
        });
        // The template is active but belongs to no scene, so OnCreate has not run on it.
        Assert.Equal(0, template.GetComponent<Linked>()!.Created);

        var copy = host.Runtime.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var link = copy.GetComponent<Linked>()!;
        var copiedCell = copy.FindChild("Cell")!;

        Assert.Same(copiedCell, link.Target);
        Assert.Same(copiedCell.Transform, link.Point);
        Assert.Same(copiedCell.GetComponent<Linked>(), link.Peer);
        Assert.Equal([copiedCell, outside], link.Parts);
        Assert.Same(copiedCell.GetComponent<Linked>(), Assert.Single(link.Peers));
        Assert.Same(outside, copiedCell.GetComponent<Linked>()!.Target);
        // The copy stands at x = 10 and the cell keeps its local offset of 1, which gives 11.
        Assert.Equal(new Vector3(11, 0, 0), copiedCell.Transform.Position);
        Assert.Equal(1, link.Created);

        // Changing the copy's array and list must leave the template alone, so the containers
        // themselves have to be copied, not just their references redirected.
        link.Numbers[0] = 99;
        link.Peers.Clear();
        var original = template.GetComponent<Linked>()!;
        Assert.Equal(1, original.Numbers[0]);
        Assert.Single(original.Peers);
        Assert.Null(template.Scene);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_stays_inactive_until_switched_on()
    {
        var host = new TestHost();
        SceneObject template = null!;
        host.Build(scene =>
        {
            template = SceneObject.CreateTemplate("Ragdoll", active: false);
            template.AddComponent<Linked>();
        });

        var parent = host.Scene.CreateObject("Holder");
        var copy = host.Runtime.Instantiate(template, new Vector3(0, 2, 0), Quaternion.Identity, parent.Transform);
        Assert.Same(host.Scene, copy.Scene);
        // Being in the scene is not enough: OnCreate waits until the copy is first switched on.
        Assert.Equal(0, copy.GetComponent<Linked>()!.Created);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Linked>()!.Created);
    }

    /// <summary>
    /// Loads and Ping are static and live through reloads. OnDeactivated has to remove the handler,
    /// or each reload would leave a dead listener behind and five reloads would end with six.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public static int Loads;
        public static event Action? Ping;

        protected override void OnCreate() => Loads++;
        protected override void OnActivated() => Ping += Pong;
        protected override void OnDeactivated() => Ping -= Pong;

        public static int Listeners => Ping?.GetInvocationList().Length ?? 0;

        private void Pong() { }
    }

    [Fact]
    public void A_scene_reload_rebuilds_objects_while_statics_live_on()
    {
        var host = new TestHost();
        var builds = 0;
        host.Load("Game", scene =>
        {
            builds++;
            scene.CreateObject("Manager").AddComponent<Counter>();
        });
        var first = host.Scene.Find("Manager")!;
        // Taken after the first load, because a static count may already hold earlier loads; the
        // test compares the difference.
        var before = Counter.Loads;

        for (var i = 0; i < 5; i++)
        {
            var current = host.Scene;
            // LoadScene only asks for the change. The old scene stays current until the next
            // frame, so code that runs after the call still sees it.
            host.Runtime.LoadScene("Game");
            Assert.Same(current, host.Scene);
            host.Frame();
            Assert.NotSame(current, host.Scene);
        }

        Assert.Equal(6, builds);
        Assert.Equal(before + 5, Counter.Loads);
        Assert.Equal(1, Counter.Listeners);
        Assert.False(first.IsAlive());
        Assert.NotSame(first, host.Scene.Find("Manager"));
    }

    [Fact]
    public void Reparenting_keeps_or_drops_the_world_placement()
    {
        var host = new TestHost();
        SceneObject a = null!, b = null!;
        host.Build(scene =>
        {
            a = scene.CreateObject("A");
            a.Transform.LocalPosition = new Vector3(5, 0, 0);
            a.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            b = scene.CreateObject("B");
            b.Transform.LocalPosition = new Vector3(5, 0, 2);
        });

        // A is turned 90 degrees about y, which sends its x axis to world -z. B lies 2 along world
        // z from A, so keeping its place needs a local position of (-2, 0, 0).
        b.Transform.SetParent(a.Transform, keepWorldPlacement: true);
        AssertNear(new Vector3(5, 0, 2), b.Transform.Position);
        AssertNear(new Vector3(-2, 0, 0), b.Transform.LocalPosition);

        // Dropping the placement keeps the local numbers instead, so (-2, 0, 0) becomes the world
        // position once there is no parent.
        b.Transform.SetParent(null, keepWorldPlacement: false);
        AssertNear(new Vector3(-2, 0, 0), b.Transform.Position);
        Assert.Equal(2, host.Scene.RootObjects.Count);
    }

    /// <summary>
    /// Forward is +z: a yaw of 90 turns it to +x, and a pitch of -90 lifts it to +y.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    public void Euler_angles_turn_the_forward_axis_in_a_left_handed_world(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = SceneObject.CreateTemplate("T").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 0)]
    [InlineData(0, 270, 180)]
    [InlineData(80, 10, 300)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(x, y, z)));
        var again = EulerAngles.ToQuaternion(back);
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        // Compares rotations and not angles, since different angle triples can describe one turn.
        // A quaternion and its negative are also the same rotation, hence the absolute value of
        // the dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(q, again)) > 0.9999f, $"{back}");
    }

    /// <summary>
    /// Rotations go through sines and cosines, so positions match within a small distance and not
    /// exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
