using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Services;

namespace Breakaway.Host.Effects;

/// <summary>
/// Throws out particles from its object: a burst at each start (and each loop), a steady rate while it
/// emits, over <see cref="Duration"/> seconds. Particles live in world space in a fixed array (nothing is
/// allocated per particle), fall with <see cref="Gravity"/>, slow with <see cref="Drag"/>, and change size
/// and colour over their life. It plays when its object is activated (at the end of that frame, so
/// settings made in code right after activation count), simulates in game time unless told to use real
/// time, and clears when deactivated. Its draws come from its own generator, seeded from the run's
/// (or from <see cref="Seed"/>), so a run's seed replays its effects exactly. The window draws the particles.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private const int MaxLoopsPerUpdate = 4;

    private Particle[]? particles;
    private int count;
    private GameRandom? random;
    private bool emitting;
    private bool startPending;
    private float cycleTime;
    private float carry;
    private const int InitialCapacity = 16;
    private int maxParticles = 256;

    /// <summary>Particles thrown out at once at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnActivate { get; set; } = true;

    public FloatRange Lifetime { get; set; } = new(0.6f, 1f);

    /// <summary>World units per second at birth.</summary>
    public FloatRange Speed { get; set; } = new(1f, 2f);

    /// <summary>The cone's axis in the object's own axes.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the cone in degrees; 180 throws in every direction.</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>Particles are born anywhere within this distance of the object.</summary>
    public float Radius { get; set; }

    /// <summary>Acceleration in world units per second squared (fire rises, confetti falls).</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>World units.</summary>
    public FloatRange StartSize { get; set; } = new(0.1f, 0.2f);

    /// <summary>Degrees per second.</summary>
    public FloatRange Spin { get; set; }

    public LifeCurve SizeOverLife { get; set; } = LifeCurve.Constant(1f);

    public ColourGradient ColourOverLife { get; set; } = ColourGradient.Constant(Colour.White);

    /// <summary>Each particle takes one of these at random (confetti); empty is white.</summary>
    public Colour[] Palette { get; set; } = [];

    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = Math.Max(1, value);
    }

    /// <summary>Keeps simulating while time is frozen (confetti over a dialog).</summary>
    public bool UnscaledTime { get; set; }

    public ParticleLook Look { get; set; }

    public Sprite? Sprite { get; set; }

    /// <summary>Drawn by the 2D sprite view instead of the 3D camera.</summary>
    public bool SpriteWorld { get; set; }

    /// <summary>Drawing order among sprites when in the sprite world.</summary>
    public int SortOrder { get; set; }

    /// <summary>A fixed seed for this emitter's draws; null takes one from the run's generator at the first play.</summary>
    public int? Seed { get; set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public int ParticleCount => count;

    public bool IsEmitting => emitting;

    /// <summary>Emitting, about to start, or with particles still in the air.</summary>
    public bool IsAlive => emitting || startPending || count > 0;

    /// <summary>Starts a new cycle from now: the burst at once, then the rate.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Runtime.Log.Warn($"ParticleEmitter on '{Owner.Name}' cannot play: its object is inactive.");
            return;
        }
        startPending = false;
        Prepare();
        emitting = true;
        cycleTime = 0f;
        carry = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; particles in the air live out their lives.</summary>
    public void Stop()
    {
        emitting = false;
        startPending = false;
    }

    public void Clear() => count = 0;

    /// <summary>Throws out <paramref name="amount"/> particles now (dropped beyond <see cref="MaxParticles"/>).</summary>
    public void Emit(int amount)
    {
        Prepare();
        var origin = Transform.Position;
        var axis = Transform.TransformDirection(Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY);
        for (var i = 0; i < amount && count < maxParticles; i++)
        {
            if (count == particles!.Length) Resize(Math.Min(maxParticles, particles.Length * 2));
            particles[count++] = Spawn(origin, axis, random!);
        }
    }

    internal void Update(GameTime time)
    {
        if (startPending)
        {
            startPending = false;
            if (PlayOnActivate) Play();
        }
        Simulate(UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    protected internal override void OnActivated()
    {
        startPending = true;
        Runtime.System<EffectsSystem>().Add(this);
    }

    protected internal override void OnDeactivated()
    {
        emitting = false;
        startPending = false;
        count = 0;
        Runtime.FindSystem<EffectsSystem>()?.Remove(this);
    }

    protected internal override void OnCopied()
    {
        particles = null;
        random = null;
        count = 0;
        emitting = false;
        startPending = false;
        cycleTime = 0f;
        carry = 0f;
    }

    private void Prepare()
    {
        random ??= new GameRandom(Seed ?? Runtime.Random.Range(int.MinValue, int.MaxValue));
        if (particles is null) Resize(Math.Min(maxParticles, InitialCapacity));
        else if (particles.Length > maxParticles) Resize(maxParticles);
    }

    // The buffer grows with use up to MaxParticles: most effects are a short burst far below the cap, and
    // every copy of an emitter (each level's course) makes its own.
    private void Resize(int capacity)
    {
        var resized = new Particle[capacity];
        count = Math.Min(count, capacity);
        particles?.AsSpan(0, count).CopyTo(resized);
        particles = resized;
    }

    private void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (!emitting) return;

        var emitFor = Looping ? dt : MathF.Min(dt, MathF.Max(0f, Duration - cycleTime));
        cycleTime += dt;
        if (Rate > 0f)
        {
            carry += Rate * emitFor;
            var whole = (int)carry;
            carry -= whole;
            Emit(whole);
        }
        if (cycleTime < Duration) return;
        if (!Looping || Duration <= 0f)
        {
            emitting = false;
            return;
        }
        for (var loops = 0; cycleTime >= Duration && loops < MaxLoopsPerUpdate; loops++)
        {
            cycleTime -= Duration;
            Emit(Burst);
        }
        cycleTime %= Duration;
    }

    private void Age(float dt)
    {
        if (particles is null) return;
        var keep = MathF.Max(0f, 1f - Drag * dt);
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            Dress(ref p);
            i++;
        }
    }

    private Particle Spawn(Vector3 origin, Vector3 axis, GameRandom r)
    {
        var direction = ConeDirection.Pick(axis, Spread, r.Value, r.Value);
        var offset = Radius > 0f ? ConeDirection.Pick(Vector3.UnitY, 180f, r.Value, r.Value) * (Radius * MathF.Cbrt(r.Value)) : Vector3.Zero;
        var particle = new Particle
        {
            Position = origin + offset,
            Velocity = direction * Speed.Draw(r),
            Lifetime = MathF.Max(1e-3f, Lifetime.Draw(r)),
            StartSize = StartSize.Draw(r),
            Spin = Spin.Draw(r),
            Rotation = r.Range(0f, 360f),
            BaseColour = Palette.Length > 0 ? Palette[r.Range(0, Palette.Length)] : Colour.White,
        };
        Dress(ref particle);
        return particle;
    }

    private void Dress(ref Particle p)
    {
        var t = p.LifeFraction;
        p.Size = p.StartSize * SizeOverLife.Evaluate(t);
        p.Colour = p.BaseColour * ColourOverLife.Evaluate(t);
    }
}
