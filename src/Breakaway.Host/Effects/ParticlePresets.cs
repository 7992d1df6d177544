/*
 * Configures an existing emitter in place and returns the same instance, so calls can be chained
 * and any value overridden afterwards. Nothing here starts playback: the emitter reads these
 * values when it next plays, emits or simulates. Properties a preset leaves unassigned keep their
 * earlier values, which matters when one emitter is given a second preset.
 */
using System.Numerics;
using Breakaway.Host.Rendering;

namespace Breakaway.Host.Effects;

/// <summary>Ready looks for the game's effects; each sets up an emitter, which can be adjusted afterwards.</summary>
public static class ParticlePresets
{
    /// <summary>A one-off blast: a hot flash thrown out every way, swelling, then smoke falling away.</summary>
    public static ParticleEmitter AsExplosion(this ParticleEmitter e)
    {
        e.Burst = 70;
        e.Rate = 0f;
        // With no rate, the burst at play is the whole emission; the duration only sets when
        // emitting ends, and particles in the air live on for their own lifetimes.
        e.Duration = 0.1f;
        e.Looping = false;
        e.Lifetime = new FloatRange(0.45f, 1.1f);
        e.Speed = new FloatRange(3f, 9f);
        // At 180 degrees the cone covers every direction, so the axis does not matter and
        // Direction is left alone.
        e.Spread = 180f;
        e.Radius = 0.3f;
        e.Gravity = new Vector3(0f, -4f, 0f);
        e.Drag = 2.5f;
        e.StartSize = new FloatRange(0.35f, 0.8f);
        // These factors multiply each particle's StartSize, so the largest, 0.8, peaks at 0.8 ×
        // 1.3 = 1.04 world units a fifth of the way through its life.
        e.SizeOverLife = new LifeCurve(new CurveKey(0f, 0.5f), new CurveKey(0.2f, 1.3f), new CurveKey(1f, 0.2f));
        e.ColourOverLife = new ColourGradient(
            new ColourKey(0f, Colour.Hex("#FFF3B0")),
            new ColourKey(0.2f, Colour.Hex("#FF9F1C")),
            new ColourKey(0.5f, Colour.Hex("#E63946")),
            new ColourKey(1f, Colour.Hex("#3D3D3D00")));
        e.Look = ParticleLook.SoftDot;
        return e;
    }

    /// <summary>Flames licking upwards for as long as the emitter runs.</summary>
    public static ParticleEmitter AsFire(this ParticleEmitter e)
    {
        e.Burst = 0;
        // At 45 per second and lifetimes up to 0.9 seconds, about 40 particles are alive at most,
        // well below the default cap of 256.
        e.Rate = 45f;
        e.Duration = 1f;
        e.Looping = true;
        e.Lifetime = new FloatRange(0.45f, 0.9f);
        e.Speed = new FloatRange(0.8f, 1.8f);
        e.Direction = Vector3.UnitY;
        e.Spread = 14f;
        e.Radius = 0.15f;
        e.Gravity = new Vector3(0f, 1.5f, 0f);
        e.Drag = 0.5f;
        e.StartSize = new FloatRange(0.2f, 0.38f);
        e.SizeOverLife = LifeCurve.Line(1f, 0.15f);
        e.ColourOverLife = new ColourGradient(
            new ColourKey(0f, Colour.Hex("#FFE66D")),
            new ColourKey(0.4f, Colour.Hex("#FF8C42")),
            new ColourKey(1f, Colour.Hex("#D6282800")));
        e.Look = ParticleLook.SoftDot;
        return e;
    }

    /// <summary>A low puff kicked up from the ground (a landing, a skid).</summary>
    public static ParticleEmitter AsDust(this ParticleEmitter e)
    {
        e.Burst = 24;
        e.Rate = 0f;
        e.Duration = 0.2f;
        e.Looping = false;
        e.Lifetime = new FloatRange(0.6f, 1.2f);
        e.Speed = new FloatRange(0.6f, 1.6f);
        e.Direction = Vector3.UnitY;
        e.Spread = 75f;
        e.Radius = 0.25f;
        e.Gravity = new Vector3(0f, -0.6f, 0f);
        e.Drag = 1.8f;
        e.StartSize = new FloatRange(0.2f, 0.4f);
        e.SizeOverLife = LifeCurve.Line(1f, 2.2f);
        e.ColourOverLife = ColourGradient.Fade(Colour.Hex("#C8B89A99"), Colour.Hex("#C8B89A00"));
        e.Look = ParticleLook.SoftDot;
        return e;
    }

    /// <summary>Bright paper squares shot up, tumbling down; keeps going over a frozen completion screen.</summary>
    public static ParticleEmitter AsConfetti(this ParticleEmitter e)
    {
        e.Burst = 140;
        e.Rate = 0f;
        e.Duration = 0.1f;
        e.Looping = false;
        e.Lifetime = new FloatRange(2.5f, 4f);
        e.Speed = new FloatRange(5f, 10f);
        e.Direction = Vector3.UnitY;
        e.Spread = 35f;
        e.Radius = 0.2f;
        e.Gravity = new Vector3(0f, -5f, 0f);
        e.Drag = 1.2f;
        e.StartSize = new FloatRange(0.08f, 0.15f);
        e.Spin = new FloatRange(-540f, 540f);
        e.SizeOverLife = LifeCurve.Constant(1f);
        // Multiplied with the palette colour, white leaves the hue as drawn; only alpha changes,
        // over the last fifth of life.
        e.ColourOverLife = new ColourGradient(new ColourKey(0f, Colour.White), new ColourKey(0.8f, Colour.White), new ColourKey(1f, Colour.White.WithAlpha(0f)));
        e.Palette = [Colour.Hex("#FF006E"), Colour.Hex("#FFBE0B"), Colour.Hex("#3A86FF"), Colour.Hex("#8338EC"), Colour.Hex("#06D6A0")];
        // Emit stops at the cap, so a lower one would cut the burst short: 100 becomes 140, while
        // 256 stays. It reads Burst, so it must follow that assignment.
        e.MaxParticles = Math.Max(e.MaxParticles, e.Burst);
        // Scaled delta time is 0 while time is frozen, and the emitter skips simulation for a zero
        // step.
        e.UnscaledTime = true;
        e.Look = ParticleLook.Square;
        return e;
    }
}
