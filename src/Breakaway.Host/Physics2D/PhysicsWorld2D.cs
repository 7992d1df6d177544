using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.Host.Physics2D;

/// <summary>
/// The 2D colliders of the running scene and the queries on them: what lies under a point, camera rays through
/// the pointer, rays and shape casts along a direction. Positions are read from the transforms at each query, so
/// colliders moved in a frame are seen at once. Each physics step, triggers report their zone hooks.
/// </summary>
public sealed class PhysicsWorld2D : RuntimeSystem
{
    /// <summary>Where the sprite camera stands on the z axis, looking along +z at the sprite world.</summary>
    public const float CameraDepth = -10f;

    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    private static readonly Comparison<ZonePairs2D.Zone> ZoneOrder = ZonePairs2D.Zone.Compare;
    private static readonly Comparison<RaycastHit2D> Nearest = static (x, y) =>
        x.Distance != y.Distance ? x.Distance.CompareTo(y.Distance) : x.Collider!.Id.CompareTo(y.Collider!.Id);

    private readonly List<Collider2D> colliders = [];
    private readonly List<RaycastHit2D> found = [];
    private List<ZonePairs2D.Zone> events = [];
    private List<ZonePairs2D.Zone> dispatching = [];
    private readonly ZonePairs2D zones = new();
    private int nextId;

    public override int Order => SystemOrder.Physics2D;

    /// <summary>Whether queries see trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The topmost enabled collider on <paramref name="layerMask"/> that contains <paramref name="point"/>, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        Collider2D? top = null;
        foreach (var c in colliders)
        {
            if (!Queryable(c, layerMask) || !c.WorldShape().Contains(point)) continue;
            if (top is null || IsAbove(c, top)) top = c;
        }
        return top;
    }

    /// <summary>The ray from the sprite camera through a screen point (origin top-left, y down).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var world = SpriteCamera.ScreenToWorld(screenPoint, Runtime.Screen.Size);
        return new Ray(new Vector3(world, CameraDepth), Vector3.UnitZ);
    }

    /// <summary>The first collider a 3D ray meets where it crosses each collider's plane (the topmost first among equals).</summary>
    public RaycastHit2D GetRayIntersection(Ray ray, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        if (MathF.Abs(ray.Direction.Z) < 1e-9f) return default;
        RaycastHit2D best = default;
        foreach (var c in colliders)
        {
            if (!Queryable(c, layerMask)) continue;
            var along = (c.Depth - ray.Origin.Z) / ray.Direction.Z;
            if (along < 0f || along > distance) continue;
            var p = ray.GetPoint(along);
            var point = new Vector2(p.X, p.Y);
            if (!c.WorldShape().Contains(point)) continue;
            if (best.Collider is null || along < best.Distance || (along == best.Distance && IsAbove(c, best.Collider)))
                best = new RaycastHit2D(c, point, new Vector2(0f, 0f), along, point);
        }
        return best;
    }

    /// <summary>Through the pointer's screen point, as the mini-games test what is under the finger.</summary>
    public RaycastHit2D GetRayIntersection(Vector2 screenPoint, int layerMask = DefaultRaycastLayers) =>
        GetRayIntersection(ScreenPointToRay(screenPoint), float.PositiveInfinity, layerMask);

    /// <summary>
    /// The nearest collider along a ray from <paramref name="origin"/>. A collider that contains the origin is not
    /// reported, so a ray cast from a tile's centre finds its neighbour, not the tile itself.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        if (direction.LengthSquared() < 1e-12f) return default;
        var unit = Vector2.Normalize(direction);
        RaycastHit2D best = default;
        foreach (var c in colliders)
        {
            if (!Queryable(c, layerMask)) continue;
            var shape = c.WorldShape();
            if (shape.Contains(origin) || !shape.Ray(origin, unit, out var t, out var normal) || t > distance) continue;
            if (best.Collider is null || t < best.Distance || (t == best.Distance && IsAbove(c, best.Collider)))
                best = new RaycastHit2D(c, origin + unit * t, normal, t, origin + unit * t);
        }
        return best;
    }

    /// <summary>
    /// Moves <paramref name="collider"/>'s shape along <paramref name="direction"/> up to <paramref name="distance"/> and fills
    /// <paramref name="results"/> with the colliders it would touch, nearest first (those it already touches at 0).
    /// With no direction it moves nowhere and reports only what it touches already. Returns how many were stored;
    /// the collider itself is never reported.
    /// </summary>
    public int Cast(Collider2D collider, Vector2 direction, int layerMask, RaycastHit2D[] results, float distance = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(collider);
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0) return 0;
        var still = direction.LengthSquared() < 1e-12f;
        var unit = still ? Vector2.Zero : Vector2.Normalize(direction);
        var mover = collider.WorldShape();
        found.Clear();
        foreach (var c in colliders)
        {
            if (c == collider || !Queryable(c, layerMask)) continue;
            var target = c.WorldShape();
            if (still)
            {
                if (mover.Overlaps(target)) found.Add(Touching(c, mover, target));
                continue;
            }
            if (!mover.Cast(target, unit, out var t, out var normal) || t > distance) continue;
            var centroid = mover.Centre + unit * t;
            var point = mover.Moved(unit * t).Support(-normal);
            found.Add(new RaycastHit2D(c, point, normal, t, centroid));
        }
        found.Sort(Nearest);
        var count = Math.Min(found.Count, results.Length);
        for (var i = 0; i < count; i++) results[i] = found[i];
        return count;
    }

    // Where a shape that stays put meets one it already touches: on its side facing the other, at distance 0.
    private static RaycastHit2D Touching(Collider2D other, in Shape2D mover, in Shape2D target)
    {
        var apart = mover.Centre - target.Centre;
        var normal = apart.LengthSquared() > 1e-12f ? Vector2.Normalize(apart) : Vector2.Zero;
        return new RaycastHit2D(other, mover.Support(-normal), normal, 0f, mover.Centre);
    }

    protected internal override void AfterPhysicsStep()
    {
        zones.Collect(colliders, events);
        if (events.Count == 0) return;
        events.Sort(ZoneOrder);
        (events, dispatching) = (dispatching, events);
        try
        {
            foreach (var e in dispatching)
            {
                ColliderHooks.Send(e.A.Owner, e.Hook, e.B);
                ColliderHooks.Send(e.B.Owner, e.Hook, e.A);
            }
        }
        finally
        {
            dispatching.Clear();
        }
    }

    protected internal override void SceneUnloaded(Scene scene)
    {
        colliders.Clear();
        zones.Clear();
        events.Clear();
    }

    internal void Add(Collider2D collider)
    {
        if (collider.Id == 0) collider.Id = ++nextId;
        var at = colliders.BinarySearch(collider, ById.Instance);
        if (at < 0) colliders.Insert(~at, collider);
    }

    internal void Remove(Collider2D collider)
    {
        var at = colliders.BinarySearch(collider, ById.Instance);
        if (at >= 0) colliders.RemoveAt(at);
    }

    private bool Queryable(Collider2D c, int layerMask) =>
        c.Enabled && Layers.InMask(c.Owner.Layer, layerMask) && (QueriesHitTriggers || !c.IsTrigger);

    /// <summary>Higher draw order on top; then nearer the camera; then the later one.</summary>
    private static bool IsAbove(Collider2D a, Collider2D b)
    {
        if (a.DrawOrder != b.DrawOrder) return a.DrawOrder > b.DrawOrder;
        if (a.Depth != b.Depth) return a.Depth < b.Depth;
        return a.Id > b.Id;
    }

    private sealed class ById : IComparer<Collider2D>
    {
        public static readonly ById Instance = new();

        public int Compare(Collider2D? x, Collider2D? y) => x!.Id.CompareTo(y!.Id);
    }
}
