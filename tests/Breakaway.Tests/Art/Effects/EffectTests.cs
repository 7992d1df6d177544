/*
 * Builds the kit's effects and reads their particle emitters as simulated time passes. Show is the
 * shared path: it finds a builder by name, builds the effect under a stage object in a new
 * TestHost and returns the host with the emitters. The tests then advance the host and check when
 * particles appear, how many there are and when they are gone. Tests of sprites and placement
 * build without a host, as they need no passing time.
 */
using Breakaway.Art;
using Breakaway.Art.Effects;
using Breakaway.Art.Figures;
using Breakaway.Art.Skin;
using Breakaway.Host.Effects;
using Breakaway.Host.Objects;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Art.Effects;

public sealed class EffectTests
{
    /// <summary>
    /// Built on first use and shared, so the Assert.Same checks on sprites compare against the very
    /// instance the effect was given.
    /// </summary>
    private static readonly Lazy<UiSkin> Skin = new(UiSkin.Create);

    public static readonly Dictionary<string, Func<SceneObject, UiSkin?, SceneObject>> Builders = new()
    {
        ["Explosion"] = (p, s) => ExplosionEffect.Build(p, s),
        ["Fire"] = (p, s) => KitEffects.Fire(p, skin: s),
        ["Confetti"] = (p, s) => KitEffects.Confetti(p, s),
        ["Dust"] = (p, s) => KitEffects.Dust(p, s),
        ["CoinBurst"] = (p, s) => KitEffects.CoinBurst(p, s),
    };

    [Theory]
    [InlineData("Explosion", 5)]
    [InlineData("Fire", 2)]
    [InlineData("Confetti", 2)]
    [InlineData("Dust", 1)]
    [InlineData("CoinBurst", 2)]
    public void An_effect_plays_its_parts_as_soon_as_it_is_shown(string effect, int parts)
    {
        var (host, emitters) = Show(effect);
        Assert.Equal(parts, emitters.Count);
        host.Advance(0.1f);
        Assert.All(emitters, e => Assert.True(e.ParticleCount > 0, $"{e.Owner.Name} threw nothing out"));
    }

    [Fact]
    public void Bursts_are_never_cut_short_by_the_particle_limit()
    {
        foreach (var (name, build) in Builders)
        {
            var (host, emitters) = Show(name);
            // A single frame sets the bursts off and leaves little time for particles to expire,
            // so a particle limit below Burst shows as a count that is too low.
            host.Frame();
            Assert.All(emitters.Where(e => e.Burst > 0), e => Assert.True(e.ParticleCount >= e.Burst, $"{name}/{e.Owner.Name}: {e.ParticleCount} of {e.Burst}"));
        }
    }

    /// <summary>
    /// Fire is left out because it burns until hidden; each other effect has its own time by which
    /// every emitter must be finished.
    /// </summary>
    [Theory]
    [InlineData("Explosion", 3f)]
    [InlineData("Dust", 1.5f)]
    [InlineData("CoinBurst", 1.5f)]
    [InlineData("Confetti", 4.5f)]
    public void One_off_effects_die_away(string effect, float seconds)
    {
        var (host, emitters) = Show(effect);
        host.Advance(seconds);
        Assert.All(emitters, e => Assert.False(e.IsAlive, $"{e.Owner.Name} still has {e.ParticleCount} particles"));
    }

    [Fact]
    public void Fire_keeps_burning_until_it_is_hidden()
    {
        var (host, emitters) = Show("Fire");
        host.Advance(6f);
        Assert.All(emitters, e => Assert.True(e.IsEmitting && e.ParticleCount > 0));
        // Hiding the parent of the first emitter must silence both. No frame runs before the next
        // check, so the particles have to be cleared by the deactivation itself.
        emitters[0].Owner.Transform.Parent!.Owner.SetActive(false);
        Assert.All(emitters, e => Assert.Equal(0, e.ParticleCount));
    }

    [Fact]
    public void Effects_wear_the_skins_particle_pictures_and_the_palettes_colours()
    {
        var skin = Skin.Value;
        var blast = ExplosionEffect.Build(null, skin);
        Assert.Same(skin.SoftParticle, Part(blast, "Fireball").Sprite);
        Assert.Same(skin.Sparkle, Part(blast, "Sparks").Sprite);
        var confetti = KitEffects.Confetti(null, skin);
        Assert.All(confetti.GetComponentsInChildren<ParticleEmitter>(), e =>
        {
            Assert.Same(skin.Confetti, e.Sprite);
            Assert.Equal(Palette.Confetti, e.Palette);
        });
        Assert.Same(skin.Coin, Part(KitEffects.CoinBurst(null, skin), "Coins").Sprite);
        // The skin is optional: without one the emitter is still built, with no sprite.
        Assert.Null(Part(ExplosionEffect.Build(null), "Fireball").Sprite);
    }

    [Fact]
    public void The_runners_fire_is_three_flames_on_his_back_and_shoulders()
    {
        var runner = RunnerFigure.Standalone(null);
        var fires = KitEffects.RunnerFire(runner, Skin.Value);
        Assert.Equal(3, fires.Length);
        Assert.All(fires, f => Assert.Same(runner.Transform, f.Transform.Parent));
        Assert.All(fires, f => Assert.InRange(f.Transform.LocalPosition.Y, 1f, 2f));
    }

    [Fact]
    public void A_run_seed_replays_an_effect_exactly()
    {
        // Each call gets a new host with the given seed, so no random state carries over between
        // runs.
        static float[] Heights(int seed)
        {
            var host = new TestHost(seed);
            SceneObject blast = null!;
            host.Build(scene => blast = ExplosionEffect.Build(scene.CreateObject("Stage")));
            host.Advance(0.3f);
            return [.. blast.GetComponentsInChildren<ParticleEmitter>().SelectMany(e => e.Particles.ToArray()).Select(p => p.Position.Y)];
        }
        Assert.Equal(Heights(7), Heights(7));
        // This also rules out an empty result, since two empty arrays would compare equal.
        Assert.NotEqual(Heights(7), Heights(8));
    }

    private static ParticleEmitter Part(SceneObject effect, string name) => effect.FindChild(name)!.GetComponent<ParticleEmitter>()!;

    private static (TestHost, List<ParticleEmitter>) Show(string effect)
    {
        var host = new TestHost();
        SceneObject built = null!;
        // The callback has to run before Build returns, because built is read straight afterwards.
        host.Build(scene => built = Builders[effect](scene.CreateObject("Stage"), Skin.Value));
        return (host, built.GetComponentsInChildren<ParticleEmitter>());
    }
}
