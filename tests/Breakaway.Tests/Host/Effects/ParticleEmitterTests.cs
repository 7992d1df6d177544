/*
 * Checks ParticleEmitter from emission to clean-up, along with its presets and its life curves.
 * Make puts one emitter on a "Blast" object at (1, 2, 3) and applies the test's settings while the
 * scene is being built. The test then advances the host in fixed steps and reads the particles
 * back. Results are repeatable because random draws derive from the host's seed, or from the
 * emitter's own seed where one is set.
 */
using System.Numerics;
using Breakaway.Host.Effects;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Effects;

public class ParticleEmitterTests
{
    // 1/64 s frames keep rates and durations exact in binary, so counts come out whole.
    private const float Step = 1f / 64f;

    /// <summary>
    /// The settings go in before the first frame, where an active emitter starts by itself, so
    /// PlayOnActivate and Burst are in place in time. The seed belongs to the whole run, not to the
    /// emitter.
    /// </summary>
    private static (TestHost Host, ParticleEmitter Emitter) Make(Action<ParticleEmitter> setUp, int seed = 1, bool active = true)
    {
        var host = new TestHost(seed);
        ParticleEmitter emitter = null!;
        host.Build(scene =>
        {
            var obj = scene.CreateObject("Blast", active: active);
            obj.Transform.Position = new Vector3(1, 2, 3);
            emitter = obj.AddComponent<ParticleEmitter>();
            setUp(emitter);
        });
        return (host, emitter);
    }

    /// <summary>
    /// Reduces the particles to text, so two emitters can be compared in one step. Rounding to four
    /// decimals hides float noise, and order matters because particles are listed as stored.
    /// </summary>
    private static string Snapshot(ParticleEmitter e) =>
        string.Join(";", e.Particles.ToArray().Select(p => $"{p.Position.X:0.0000},{p.Position.Y:0.0000},{p.Position.Z:0.0000},{p.Size:0.0000},{p.Colour.R:0.000}"));

    [Fact]
    public void Emission_is_seeded_by_the_run_so_the_same_seed_replays_the_same_particles()
    {
        static ParticleEmitter Run(int runSeed, int? emitterSeed)
        {
            var (host, e) = Make(e =>
            {
                e.AsExplosion();
                e.Palette = [Colour.Hex("#FF0000"), Colour.Hex("#00FF00"), Colour.Hex("#0000FF")];
                e.Seed = emitterSeed;
            }, runSeed);
            host.Frames(20, Step);
            return e;
        }

        var first = Snapshot(Run(42, null));

        Assert.Equal(first, Snapshot(Run(42, null)));
        Assert.NotEqual(first, Snapshot(Run(43, null)));
        // With a seed of its own the emitter ignores the run's seed, so runs 5 and 6 come out the
        // same.
        Assert.Equal(Snapshot(Run(5, emitterSeed: 9)), Snapshot(Run(6, emitterSeed: 9)));
    }

    [Fact]
    public void A_burst_appears_when_the_object_is_activated_and_is_gone_after_its_lifetime()
    {
        var (host, e) = Make(e =>
        {
            e.Burst = 30;
            e.Lifetime = 0.5f;
            e.Duration = 0.2f;
        }, active: false);
        host.Frame(Step);
        Assert.Equal(0, e.ParticleCount);

        e.Owner.SetActive(true);
        // The emitter counts as alive as soon as it is switched on, before another frame has run.
        Assert.True(e.IsAlive);
        host.Frame(Step);
        Assert.Equal(30, e.ParticleCount);

        // Brings the burst's age to about 0.47 s, just under its 0.5 s lifetime; the next advance
        // takes it to about 0.57 s. By then the 0.2 s duration is over too, so IsAlive can turn
        // false.
        host.Advance(0.45f, Step);
        Assert.Equal(30, e.ParticleCount);
        host.Advance(0.1f, Step);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    /// <summary>
    /// Row one stops at its duration: 50 × 2 s = 100. Row two repeats its burst at 0, 0.5, 1 and
    /// 1.5 s, giving 40. Row three adds 20 × 2.5 s = 50 to three bursts of 5, giving 65. Row four
    /// is cut to its capacity of 64.
    /// </summary>
    [Theory]
    [InlineData(50f, 2f, false, 0, 3f, 1000, 100)]
    [InlineData(0f, 0.5f, true, 10, 1.6f, 1000, 40)]
    [InlineData(20f, 1f, true, 5, 2.5f, 1000, 65)]
    [InlineData(0f, 1f, false, 500, 0.1f, 64, 64)]
    public void Rate_burst_duration_looping_and_capacity_decide_how_many_particles_come_out(
        float rate, float duration, bool looping, int burst, float seconds, int capacity, int expected)
    {
        var (host, e) = Make(e =>
        {
            e.Rate = rate;
            e.Duration = duration;
            e.Looping = looping;
            e.Burst = burst;
            // Far longer than any row runs, so no particle dies and the count equals what was
            // emitted.
            e.Lifetime = 100f;
            e.MaxParticles = capacity;
        });

        host.Advance(seconds, Step);

        Assert.Equal(expected, e.ParticleCount);
    }

    [Fact]
    public void Particles_fly_along_the_turned_emitter_and_fall_with_gravity()
    {
        var (host, e) = Make(e =>
        {
            e.Burst = 1;
            e.Spread = 0f;
            e.Speed = 2f;
            e.Direction = Vector3.UnitX;
            e.Gravity = new Vector3(0, -10, 0);
            e.Lifetime = 10f;
        });
        // Has to happen before the first frame, because the burst takes its direction from the
        // emitter's rotation when it is emitted.
        e.Transform.LocalEulerAngles = new Vector3(0, 90, 0);

        host.Advance(0.5f, Step);

        // Turned a quarter about y, +x points along -z; after 0.5 s: 1 unit along it, about 1.25 down.
        var p = e.Particles[0];
        Assert.Equal(1f, p.Position.X, 3);
        Assert.Equal(3f - 1f, p.Position.Z, 2);
        // The exact fall is 1.25, but adding gravity to the velocity before moving, over 32 steps,
        // gives about 1.29. The range leaves room for such stepping.
        Assert.InRange(p.Position.Y, 2f - 1.32f, 2f - 1.22f);
        Assert.Equal(-5f, p.Velocity.Y, 1);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(90f)]
    [InlineData(180f)]
    public void Directions_spread_over_the_whole_cone_and_no_further(float spread)
    {
        // The capacity is raised along with the burst, so the full 400 draws are there to fill the
        // cone.
        var (host, e) = Make(e =>
        {
            e.Burst = 400;
            e.MaxParticles = 400;
            e.Spread = spread;
            e.Speed = 1f;
            e.Lifetime = 10f;
        });
        host.Frame(Step);

        // Measures each flight's angle from straight up, the direction this emitter uses unless
        // told otherwise. The clamp matters because rounding can push a normalised component
        // slightly past 1, where Acos returns NaN.
        var angles = e.Particles.ToArray().Select(p => MathF.Acos(Math.Clamp(Vector3.Normalize(p.Velocity).Y, -1f, 1f)) * 180f / MathF.PI).ToList();

        Assert.All(angles, a => Assert.True(a <= spread + 0.01f, $"{a}° is outside a {spread}° cone"));
        // Staying inside the cone is not enough, as a narrow jet would pass too. Some of the 400
        // must come close to the edge and some close to the axis.
        Assert.True(angles.Max() > spread * 0.9f, $"widest {angles.Max()}° of {spread}°");
        Assert.True(angles.Min() < spread * 0.2f, $"narrowest {angles.Min()}° of {spread}°");
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_each_particles_life()
    {
        var (host, e) = Make(e =>
        {
            e.Burst = 1;
            e.Lifetime = 1f;
            e.StartSize = 0.4f;
            e.SizeOverLife = LifeCurve.Line(1f, 0f);
            e.ColourOverLife = ColourGradient.Fade(Colour.White, new Colour(1, 0, 0, 0));
            e.Palette = [new Colour(1, 1, 0)];
        });

        // Halfway through life the size is 0.4 × 0.5 = 0.2. The gradient stands at (1, 0.5, 0.5)
        // with alpha 0.5, and multiplying by the palette's yellow removes the blue. BaseColour
        // keeps the palette colour unfaded.
        host.Advance(0.5f, Step);

        var p = e.Particles[0];
        Assert.Equal(0.5f, p.LifeFraction, 3);
        Assert.Equal(0.2f, p.Size, 3);
        Assert.Equal(new Colour(1, 1, 0), p.BaseColour);
        Assert.Equal(1f, p.Colour.R, 3);
        Assert.Equal(0.5f, p.Colour.G, 3);
        Assert.Equal(0f, p.Colour.B, 3);
        Assert.Equal(0.5f, p.Colour.A, 3);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Frozen_time_freezes_particles_unless_the_emitter_runs_in_real_time(bool unscaled, bool moves)
    {
        var (host, e) = Make(e =>
        {
            e.Burst = 5;
            e.Lifetime = 10f;
            e.UnscaledTime = unscaled;
        });
        // Lets the burst out while time still runs, so there are particles to freeze.
        host.Frame(Step);
        var before = Snapshot(e);

        host.Time.TimeScale = 0f;
        host.Advance(0.5f, Step);

        Assert.Equal(moves, Snapshot(e) != before);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_particles_live_out_and_deactivation_clears_them()
    {
        var (host, e) = Make(e =>
        {
            e.Rate = 64f;
            e.Looping = true;
            e.Lifetime = 0.5f;
        });
        host.Advance(1f, Step);
        Assert.True(e.IsEmitting);
        var flying = e.ParticleCount;
        // 64 a second living half a second settles at about 32 in flight.
        Assert.InRange(flying, 30, 33);

        e.Stop();
        // Half a lifetime after Stop the older particles are gone and the younger still fly, so
        // the count lies between the two extremes.
        host.Advance(0.25f, Step);
        Assert.InRange(e.ParticleCount, 1, flying - 1);
        Assert.True(e.IsAlive);

        // Deactivating clears them at once, without waiting for a frame.
        e.Owner.SetActive(false);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Play_on_activate_can_be_turned_off_and_play_then_starts_it_by_hand()
    {
        var (host, e) = Make(e =>
        {
            e.Burst = 8;
            e.PlayOnActivate = false;
        });
        host.Frames(3, Step);
        Assert.Equal(0, e.ParticleCount);

        // Play emits the burst inside the call. No frame follows, so the particles are still
        // exactly at the emitter's position.
        e.Play();

        Assert.Equal(8, e.ParticleCount);
        Assert.All(e.Particles.ToArray(), p => Assert.Equal(new Vector3(1, 2, 3), p.Position));
    }

    [Fact]
    public void A_copy_gets_its_own_particles_and_its_own_draws()
    {
        var (host, e) = Make(e =>
        {
            e.Burst = 10;
            e.Lifetime = 10f;
        });
        host.Frame(Step);
        var original = Snapshot(e);

        var copy = host.Runtime.Instantiate(e.Owner, new Vector3(-5, 0, 0), Quaternion.Identity).GetComponent<ParticleEmitter>()!;
        // Live particles are not copied. The copy starts empty and emits its own burst in its
        // first frame.
        Assert.Equal(0, copy.ParticleCount);
        host.Frame(Step);

        Assert.Equal(10, copy.ParticleCount);
        // The original's particles began at x = 1, so positions below -4 show that these came from
        // the copy's own place.
        Assert.All(copy.Particles.ToArray(), p => Assert.True(p.Position.X < -4f));
        // The original's particles must have kept moving, with none lost or added by the copying.
        Assert.NotEqual(original, Snapshot(e));
        Assert.Equal(10, e.ParticleCount);
    }

    [Fact]
    public void Scene_unload_forgets_every_emitter()
    {
        var (host, _) = Make(e => e.AsFire());
        host.Frames(5, Step);
        var effects = host.Runtime.System<EffectsSystem>();
        Assert.True(effects.ParticleCount > 0);

        host.Load("Next", _ => { });
        host.Frame();

        Assert.Empty(effects.Emitters);
    }

    [Theory]
    [InlineData("explosion", false, true)]
    [InlineData("fire", true, false)]
    [InlineData("dust", false, true)]
    [InlineData("confetti", false, false)]
    public void Presets_behave_like_what_they_are_named(string preset, bool stillEmittingAfter2s, bool goneAfter2s)
    {
        // The presets return a value, so they fit a switch expression whose result is thrown away.
        // Any name not listed gets confetti.
        var (host, e) = Make(e => _ = preset switch
        {
            "explosion" => e.AsExplosion(),
            "fire" => e.AsFire(),
            "dust" => e.AsDust(),
            _ => e.AsConfetti(),
        });
        host.Frame(Step);
        // Fire is exempt, because a single frame of 1/64 s need not bring out its first particle.
        Assert.True(e.ParticleCount > 0 || preset == "fire");

        host.Advance(2f, Step);

        // Confetti is the case between the others: after 2 s it has stopped emitting but still has
        // particles in the air.
        Assert.Equal(stillEmittingAfter2s, e.IsEmitting);
        Assert.Equal(goneAfter2s, e.ParticleCount == 0);
    }

    [Fact]
    public void Confetti_rises_then_falls_and_keeps_falling_over_a_frozen_game()
    {
        var (host, e) = Make(e => e.AsConfetti());
        host.Frame(Step);
        Assert.True(e.Particles.ToArray().Average(p => p.Velocity.Y) > 0f);

        // Freezing the game after the first frame means the change from rising to falling can only
        // come from real time.
        host.Time.TimeScale = 0f;
        host.Advance(1.5f, Step);

        var particles = e.Particles.ToArray();
        Assert.True(particles.Average(p => p.Velocity.Y) < 0f);
        Assert.True(particles.Select(p => p.BaseColour).Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.25f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(0.75f, 0f, 0.5f)]
    [InlineData(2f, 0f, 0f)]
    public void Gradients_and_curves_blend_between_keys_and_hold_beyond_the_ends(float t, float red, float curve)
    {
        // The gradient's keys are given out of order on purpose, so it has to sort them: at 0.25
        // it lies halfway from red to green, with red at 0.5. Outside the keys the nearest end
        // value holds, so -1 reads as 0 and 2 reads as the last key.
        var gradient = new ColourGradient(new ColourKey(0.5f, new Colour(0, 1, 0)), new ColourKey(0f, new Colour(1, 0, 0)));
        var shape = new LifeCurve(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f));

        Assert.Equal(red, gradient.Evaluate(t).R, 4);
        Assert.Equal(curve, shape.Evaluate(t), 4);
    }
}
