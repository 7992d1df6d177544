using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;

namespace Breakaway.Host.Physics3D;

/// <summary>
/// Makes its object a physics body: colliders on the object (and on children without a body of their own) move with it.
/// A kinematic body follows its transform (or <see cref="MovePosition"/>) and pushes dynamic bodies without being pushed;
/// a dynamic body is moved by gravity, forces and contacts, and writes its pose back to the transform after each step.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private Vector3 velocity;
    private float friction = DefaultFriction;
    private bool freezeRotation;

    /// <summary>The engine's own friction coefficient, which a body keeps unless told otherwise.</summary>
    public const float DefaultFriction = 0.2f;

    /// <summary>Mass in kilograms (not derived from the colliders' volume).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), $"Rigid body ({this}) needs a positive, finite mass, got {value}.");
            mass = value;
            Link?.ApplyMass();
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            Link?.ApplyKinematic();
        }
    }

    /// <summary>Resistance to sliding over what the body touches; a contact takes the larger of its two bodies' values.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), $"Rigid body ({this}) needs a friction of zero or more, got {value}.");
            friction = value;
            Link?.ApplyFriction();
        }
    }

    /// <summary>While dynamic the body only moves, it never turns: a pushed figure stays on its feet.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            if (freezeRotation == value) return;
            freezeRotation = value;
            Link?.ApplyKinematic();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set => useGravity = value;
    }

    /// <summary>Linear velocity in world units per second (always zero while kinematic).</summary>
    public Vector3 Velocity
    {
        get => isKinematic ? Vector3.Zero : Link?.Velocity ?? velocity;
        set
        {
            velocity = value;
            if (Link is { } link && !isKinematic) link.Velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => isKinematic ? Vector3.Zero : Link?.AngularVelocity ?? Vector3.Zero;
        set
        {
            if (Link is { } link && !isKinematic) link.AngularVelocity = value;
        }
    }

    /// <summary>The body's world position as the physics world sees it (the transform's when not in a world).</summary>
    public Vector3 Position => Link?.Position ?? Transform.Position;

    /// <summary>True while the world has put the body to sleep (it is at rest and costs nothing).</summary>
    public bool IsSleeping => Link?.IsSleeping ?? false;

    internal BodyLink? Link { get; set; }

    internal int Id { get; set; }

    /// <summary>Moves the body to <paramref name="position"/> in the coming physics step (a teleport, not a push).</summary>
    public void MovePosition(Vector3 position)
    {
        if (Link is { } link) link.MoveTarget = position;
        else Transform.Position = position;
    }

    /// <summary>Adds a force, acceleration, impulse or velocity change; it acts in the coming physics step. Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || Link is not { } link) return;
        link.AddVelocity(VelocityChange(force, mode));
    }

    /// <summary>
    /// A push away from <paramref name="explosionPosition"/>, strongest at the centre and fading linearly to nothing at
    /// <paramref name="explosionRadius"/>; <paramref name="upwardsModifier"/> lowers the centre used for the direction, so bodies are
    /// also thrown upwards. Wakes a sleeping body.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!(explosionRadius > 0f)) throw new ArgumentOutOfRangeException(nameof(explosionRadius), $"Explosion radius must be positive, got {explosionRadius}.");
        if (isKinematic || Link is not { } link) return;
        var push = ExplosionPush(explosionForce, explosionPosition, explosionRadius, upwardsModifier, link.Position);
        if (push != Vector3.Zero) link.AddVelocity(VelocityChange(push, mode));
    }

    /// <summary>The force an explosion puts on a body whose centre is at <paramref name="bodyPosition"/>.</summary>
    internal static Vector3 ExplosionPush(float strength, Vector3 centre, float radius, float upwardsModifier, Vector3 bodyPosition)
    {
        var distance = Vector3.Distance(bodyPosition, centre);
        if (distance > radius) return Vector3.Zero;
        var from = centre - Vector3.UnitY * upwardsModifier;
        var away = bodyPosition - from;
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        return direction * (strength * (1f - distance / radius));
    }

    protected internal override void OnActivated() => Runtime.System<PhysicsWorld3D>().Add(this);

    protected internal override void OnDeactivated() => Runtime.FindSystem<PhysicsWorld3D>()?.Remove(this);

    protected internal override void OnCopied()
    {
        Link = null;
        Id = 0;
    }

    /// <summary>The velocity kept while the body is out of the world, handed to the engine when it enters.</summary>
    internal Vector3 StoredVelocity => velocity;

    private Vector3 VelocityChange(Vector3 value, ForceMode mode) => mode switch
    {
        ForceMode.Force => value * (GameTime.FixedDeltaTime / mass),
        ForceMode.Acceleration => value * GameTime.FixedDeltaTime,
        ForceMode.Impulse => value / mass,
        ForceMode.VelocityChange => value,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), $"Unknown force mode {mode}."),
    };
}
