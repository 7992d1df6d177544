using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Breakaway.Host.Physics3D;

/// <summary>
/// The 3D physics world of the running scene. Each fixed step, after the behaviours' <c>OnPhysicsStep</c>: transforms
/// moved by game code and kinematic bodies are pushed into the world, gravity is added, the world steps once
/// (single-threaded, deterministic solver), dynamic bodies write their poses back, triggers are tested for
/// overlaps, and the step's zone and contact hooks run in a fixed order (by collider ids, not engine order).
/// Both objects of a pair hear each hook (and a body's object for colliders on its children); a contact's
/// point lies on the other collider's surface and its normal points from the other collider towards the receiver.
/// </summary>
public sealed class PhysicsWorld3D : RuntimeSystem, IDisposable
{
    private const float AngularDamping = 0.005f;
    private static readonly object TriggerCarrier = new();
    private static readonly Comparison<PhysicsEvent> EventOrder = PhysicsEvent.Compare;
    private static readonly Comparison<ColliderLink> ById = static (x, y) => x.Collider.Id.CompareTo(y.Collider.Id);

    private readonly World world;
    private readonly List<BodyLink> bodies = [];
    private readonly List<ColliderLink> carriers = [];
    private readonly List<ColliderLink> triggers = [];
    private readonly Dictionary<ulong, ColliderLink> byShape = [];
    private readonly ZoneTracker zones = new();
    private readonly ContactCollector contacts = new();
    private List<PhysicsEvent> events = [];
    private List<PhysicsEvent> dispatching = [];
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private int nextId;
    private int rayMask;
    private bool triggersUnsorted;

    public PhysicsWorld3D()
    {
        world = new World { SolveMode = SolveMode.Deterministic, BroadPhaseFilter = new NoTriggerResponse() };
        rayPre = AcceptForRay;
        rayPost = static hit => hit.Lambda > 0f;
    }

    public override int Order => SystemOrder.Physics3D;

    /// <summary>Acceleration of every dynamic body that uses gravity, world units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether ray casts see trigger volumes.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int BodyCount => bodies.Count;

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/> along the ray within <paramref name="maxDistance"/>.
    /// A collider that contains the origin is not reported.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!(maxDistance > 0f) || direction.LengthSquared() < 1e-12f) return false;
        SyncFromTransforms(step: false);
        var unit = Vector3.Normalize(direction);
        rayMask = layerMask;
        var limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!world.DynamicTree.RayCast(origin, unit, limit, rayPre, rayPost, out var proxy, out var normal, out var lambda) ||
            proxy is not RigidBodyShape shape) return false;
        var link = byShape[shape.ShapeId];
        hit = new RaycastHit(link.Collider, origin + unit * lambda, normal, lambda);
        return true;
    }

    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit) =>
        Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out hit);

    /// <summary>Frees the engine's unmanaged memory once the runtime is done with (at exit); the world is unusable afterwards.</summary>
    public void Dispose() => world.Dispose();

    protected internal override void AfterPhysicsStep() => Step(GameTime.FixedDeltaTime);

    protected internal override void SceneUnloaded(Scene scene)
    {
        world.Clear();
        bodies.Clear();
        carriers.Clear();
        triggers.Clear();
        byShape.Clear();
        zones.Clear();
        contacts.Clear();
        events.Clear();
    }

    internal void Step(float dt)
    {
        SyncFromTransforms(step: true, dt);
        world.Step(dt, multiThread: false);
        SyncToTransforms();
        if (triggersUnsorted)
        {
            triggers.Sort(ById);
            triggersUnsorted = false;
        }
        SyncCarriers(triggers);
        zones.Collect(triggers, byShape, world.DynamicTree, events);
        foreach (var link in carriers) link.Moved = false;
        contacts.Drain(byShape, events);
        Dispatch();
    }

    internal void Add(RigidBody component)
    {
        if (component.Link is not null) return;
        if (component.Id == 0) component.Id = ++nextId;
        var body = world.CreateRigidBody();
        // Gravity is added by this world at the start of each step, so it acts in the step it belongs to.
        body.AffectedByGravity = false;
        body.Damping = (0f, AngularDamping);
        body.Position = component.Transform.Position;
        body.Orientation = component.Transform.Rotation;
        body.BeginCollide += contacts.OnBeginCollide;
        var link = new BodyLink(component, body)
        {
            SyncedPosition = component.Transform.Position,
            SyncedRotation = component.Transform.Rotation,
        };
        component.Link = link;
        link.ApplyMass();
        link.ApplyFriction();
        link.ApplyKinematic();
        if (!component.IsKinematic) body.Velocity = component.StoredVelocity;
        bodies.Add(link);

        // Colliders already in the world that now belong to this body move onto it.
        foreach (var collider in component.Owner.GetComponentsInChildren<Collider>())
        {
            if (collider.Link is { } existing && existing.Body != component && FindBody(collider) == component)
            {
                Remove(collider);
                Add(collider);
            }
        }
    }

    internal void Remove(RigidBody component)
    {
        if (component.Link is not { } link) return;
        var attached = link.Colliders.Select(c => c.Collider).ToArray();
        foreach (var collider in attached) Remove(collider);
        bodies.Remove(link);
        world.Remove(link.Body);
        component.Link = null;
        // Colliders that stay active become static (or join a body further up).
        foreach (var collider in attached)
        {
            if (collider.HookActive && collider.Enabled) Add(collider);
        }
    }

    internal void Add(Collider collider)
    {
        if (collider.Link is not null) return;
        if (collider.Id == 0) collider.Id = ++nextId;
        var body = FindBody(collider);
        var scale = collider.Transform.LossyScale;
        var inner = collider.CreateShape(scale);
        ColliderLink link;
        if (body?.Link is { } bodyLink && !collider.IsTrigger)
        {
            var shape = OnBody(inner, collider, bodyLink.Component.Transform, scale);
            bodyLink.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            link = new ColliderLink(collider, body, bodyLink.Body, shape, ownsCarrier: false);
            bodyLink.Colliders.Add(link);
            bodyLink.ApplyMass();
        }
        else
        {
            var offset = collider.Center * scale;
            RigidBodyShape shape = offset == Vector3.Zero ? inner : new TransformedShape(inner, offset);
            var carrier = world.CreateRigidBody();
            carrier.AddShape(shape, MassInertiaUpdateMode.Preserve);
            carrier.MotionType = MotionType.Static;
            carrier.Position = collider.Transform.Position;
            carrier.Orientation = collider.Transform.Rotation;
            if (collider.IsTrigger) carrier.Tag = TriggerCarrier;
            link = new ColliderLink(collider, body, carrier, shape, ownsCarrier: true)
            {
                SyncedPosition = collider.Transform.Position,
                SyncedRotation = collider.Transform.Rotation,
            };
            carriers.Add(link);
            if (collider.IsTrigger)
            {
                triggers.Add(link);
                triggersUnsorted = true;
            }
        }
        collider.Link = link;
        byShape[link.Shape.ShapeId] = link;
    }

    internal void Remove(Collider collider)
    {
        if (collider.Link is not { } link) return;
        collider.Link = null;
        byShape.Remove(link.Shape.ShapeId);
        if (link.OwnsCarrier)
        {
            carriers.Remove(link);
            if (link.IsTrigger) triggers.Remove(link);
            world.Remove(link.Carrier);
        }
        else if (link.Body?.Link is { } bodyLink)
        {
            bodyLink.Colliders.Remove(link);
            bodyLink.Body.RemoveShape(link.Shape, MassInertiaUpdateMode.Preserve);
            bodyLink.ApplyMass();
        }
    }

    /// <summary>The nearest rigid body at or above the collider, if it is in the world.</summary>
    private static RigidBody? FindBody(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<RigidBody>() is { } body) return body.Link is null ? null : body;
        }
        return null;
    }

    /// <summary>The collider's shape placed in its body's frame (a collider on a child sits at its offset from the body).</summary>
    private static RigidBodyShape OnBody(RigidBodyShape inner, Collider collider, Transform bodyTransform, Vector3 scale)
    {
        var inverse = Quaternion.Inverse(bodyTransform.Rotation);
        var offset = collider.Owner == bodyTransform.Owner
            ? collider.Center * scale
            : Vector3.Transform(collider.Transform.TransformPoint(collider.Center) - bodyTransform.Position, inverse);
        var turn = Quaternion.Normalize(inverse * collider.Transform.Rotation);
        var turned = MathF.Abs(turn.W) < 1f - 1e-6f;
        if (!turned && offset.LengthSquared() < 1e-12f) return inner;
        JQuaternion jturn = turn;
        return turned ? new TransformedShape(inner, offset, JMatrix.CreateFromQuaternion(jturn)) : new TransformedShape(inner, offset);
    }


    private bool AcceptForRay(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && byShape.TryGetValue(shape.ShapeId, out var link) &&
        Layers.InMask(link.Collider.Owner.Layer, rayMask) && (QueriesHitTriggers || !link.IsTrigger);

    /// <summary>Pushes game-code moves into the world; before a step also kinematic targets and gravity.</summary>
    private void SyncFromTransforms(bool step, float dt = 0f)
    {
        var gravity = Gravity * dt;
        foreach (var link in bodies)
        {
            var body = link.Body;
            var transform = link.Component.Transform;
            if (step && link.MoveTarget is { } target)
            {
                link.MoveTarget = null;
                transform.Position = target;
            }
            var position = transform.Position;
            var rotation = transform.Rotation;
            if (position != link.SyncedPosition || rotation != link.SyncedRotation)
            {
                body.Position = position;
                body.Orientation = rotation;
                link.SyncedPosition = position;
                link.SyncedRotation = rotation;
            }
            // Straight into the body's data: the velocity property would count as a nudge and keep it from sleeping.
            if (step && !link.Component.IsKinematic && link.Component.UseGravity && body.IsActive) body.Data.Velocity += (JVector)gravity;
        }
        SyncCarriers(carriers);
    }

    private static void SyncCarriers(List<ColliderLink> links)
    {
        foreach (var link in links)
        {
            var transform = link.Collider.Transform;
            var position = transform.Position;
            var rotation = transform.Rotation;
            if (position == link.SyncedPosition && rotation == link.SyncedRotation) continue;
            link.Carrier.Position = position;
            link.Carrier.Orientation = rotation;
            link.SyncedPosition = position;
            link.SyncedRotation = rotation;
            link.Moved = true;
        }
    }

    private void SyncToTransforms()
    {
        foreach (var link in bodies)
        {
            if (link.Component.IsKinematic || !link.Body.IsActive) continue;
            var transform = link.Component.Transform;
            transform.SetPositionAndRotation(link.Body.Position, link.Body.Orientation);
            // Keep what the transform reads back, so rounding through a parent is not taken for a move by game code.
            link.SyncedPosition = transform.Position;
            link.SyncedRotation = transform.Rotation;
        }
    }

    private void Dispatch()
    {
        if (events.Count == 0) return;
        events.Sort(EventOrder);
        // Read from a list of their own: hooks may add and remove colliders while they run.
        (events, dispatching) = (dispatching, events);
        try
        {
            foreach (var e in dispatching)
            {
                if (e.Hook == ColliderHook.Contact)
                {
                    SendBoth(e.A, e.BodyA, e.Hook, e.B, new Contact(e.B, e.PointOnB, -e.NormalAToB));
                    SendBoth(e.B, e.BodyB, e.Hook, e.A, new Contact(e.A, e.PointOnA, e.NormalAToB));
                }
                else
                {
                    SendBoth(e.A, e.BodyA, e.Hook, e.B, default);
                    SendBoth(e.B, e.BodyB, e.Hook, e.A, default);
                }
            }
        }
        finally
        {
            dispatching.Clear();
        }
    }

    /// <summary>The collider's own object hears the hook, and so does its body's object when the collider sits on a child.</summary>
    private static void SendBoth(Collider receiver, RigidBody? body, ColliderHook hook, Collider other, in Contact contact)
    {
        ColliderHooks.Send(receiver.Owner, hook, other, contact);
        if (body is not null && !body.IsDestroyed && body.Owner != receiver.Owner) ColliderHooks.Send(body.Owner, hook, other, contact);
    }

    /// <summary>Triggers never collide: pairs with a trigger shape are dropped before the engine tests them.</summary>
    private sealed class NoTriggerResponse : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => !IsTrigger(proxyA) && !IsTrigger(proxyB);

        private static bool IsTrigger(IDynamicTreeProxy proxy) => proxy is RigidBodyShape { RigidBody.Tag: var tag } && ReferenceEquals(tag, TriggerCarrier);
    }
}
