/*
 * Builds the blast as one parent node with five child emitters, each configured by a lambda handed
 * to Emitter. Emitter runs that lambda on a fresh ParticleEmitter, raises its particle limit to
 * fit, and then hangs it on a new node, so Build states no limits of its own. The skin is
 * optional: without one the sprites stay null and the emitters carry just their colours and looks.
 * KitEffects uses the same Emitter helper, so a change to it reaches those effects too.
 */
using System.Numerics;
using Breakaway.Art.Skin;
using Breakaway.Host.Effects;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;

namespace Breakaway.Art.Effects;

/// <summary>
/// The wall blast: a white flash, an orange fireball, sparks, brick-coloured debris raining down and a
/// cloud of smoke that lingers. Every part plays once when the object is activated; the parts are listed
/// back to front (smoke first, flash last), the order the window draws them in.
/// </summary>
public static class ExplosionEffect
{
    /// <summary>
    /// Scale multiplies sizes, speeds and spawn radii, while gravity, drag and lifetimes stay
    /// fixed, so a larger blast lasts no longer. At scale 2 the debris leaves at 10 to 22 units a
    /// second instead of 5 to 11, yet is still gone within 2 seconds.
    /// </summary>
    public static SceneObject Build(SceneObject? parent, UiSkin? skin = null, float scale = 1f)
    {
        var blast = Node("Explosion", parent);
        var soft = skin?.SoftParticle;

        Emitter(blast, "Smoke", e =>
        {
            e.Burst = 22;
            e.Duration = 0.1f;
            e.Lifetime = new FloatRange(1.6f, 2.6f);
            e.Speed = new FloatRange(1f * scale, 3f * scale);
            e.Spread = 180f;
            e.Radius = 0.6f * scale;
            // Gravity points upward here, so the smoke drifts up while the drag slows its first
            // outward push.
            e.Gravity = new Vector3(0f, 0.9f, 0f);
            e.Drag = 1.6f;
            e.StartSize = new FloatRange(0.9f * scale, 1.5f * scale);
            e.SizeOverLife = LifeCurve.Line(0.6f, 2.1f);
            // The smoke begins transparent, is densest at a quarter of its life and then thins
            // out, so the puffs do not pop into view.
            e.ColourOverLife = new ColourGradient(
                new ColourKey(0f, Colour.Hex("#6E687A00")),
                new ColourKey(0.25f, Colour.Hex("#6E687A90")),
                new ColourKey(1f, Colour.Hex("#B9B4C000")));
            e.Sprite = soft;
        });
        Emitter(blast, "Debris", e =>
        {
            e.Burst = 28;
            e.Duration = 0.05f;
            e.Lifetime = new FloatRange(1.2f, 2f);
            e.Speed = new FloatRange(5f * scale, 11f * scale);
            e.Direction = Vector3.UnitY;
            e.Spread = 75f;
            e.Radius = 0.4f * scale;
            e.Gravity = new Vector3(0f, -14f, 0f);
            e.StartSize = new FloatRange(0.14f * scale, 0.3f * scale);
            e.Spin = new FloatRange(-400f, 400f);
            e.Palette = [Palette.Brick, Palette.BrickMortar, Palette.MetalDark, Colour.Hex("#8E3324")];
            e.ColourOverLife = new ColourGradient(new ColourKey(0f, Colour.White), new ColourKey(0.85f, Colour.White), new ColourKey(1f, Colour.White.WithAlpha(0f)));
            e.Look = ParticleLook.Square;
        });
        Emitter(blast, "Fireball", e =>
        {
            // The preset has to come first: the lines below replace some of its settings, and
            // called later it could overwrite them.
            e.AsExplosion();
            e.Burst = 90;
            e.Speed = new FloatRange(2.5f * scale, 8f * scale);
            e.StartSize = new FloatRange(0.6f * scale, 1.3f * scale);
            e.ColourOverLife = new ColourGradient(
                new ColourKey(0f, Colour.Hex("#FFF6C2")),
                new ColourKey(0.18f, Palette.CoinGold),
                new ColourKey(0.45f, Palette.ButtonOrange),
                new ColourKey(0.7f, Palette.KerbRed.WithAlpha(0.7f)),
                new ColourKey(1f, Palette.Outline.WithAlpha(0f)));
            e.Sprite = soft;
        });
        Emitter(blast, "Sparks", e =>
        {
            e.Burst = 40;
            e.Duration = 0.05f;
            e.Lifetime = new FloatRange(0.3f, 0.65f);
            e.Speed = new FloatRange(8f * scale, 15f * scale);
            e.Spread = 180f;
            e.Gravity = new Vector3(0f, -9f, 0f);
            e.Drag = 1.5f;
            e.StartSize = new FloatRange(0.08f * scale, 0.16f * scale);
            e.ColourOverLife = ColourGradient.Fade(Palette.CoinLight, Palette.ButtonOrange.WithAlpha(0f));
            e.Sprite = skin?.Sparkle;
        });
        Emitter(blast, "Flash", e =>
        {
            e.Burst = 3;
            e.Duration = 0.05f;
            e.Lifetime = new FloatRange(0.12f, 0.2f);
            // With no speed the three particles stay where they spawn, and the flash swells
            // through its size curve alone.
            e.Speed = 0f;
            e.StartSize = new FloatRange(3.2f * scale, 4.2f * scale);
            e.SizeOverLife = LifeCurve.Line(0.6f, 1.5f);
            e.ColourOverLife = ColourGradient.Fade(Colour.White, Palette.CoinLight.WithAlpha(0f));
            e.Sprite = soft;
        });
        return blast;
    }

    internal static ParticleEmitter Emitter(SceneObject parent, string name, Action<ParticleEmitter> setUp, Vector3 at = default)
    {
        var emitter = new ParticleEmitter();
        setUp(emitter);
        // The limit covers the burst, the particles a steady rate keeps alive at once, and 8
        // spare; it is raised, never lowered. A rate of 26 with lifetimes up to 0.7 seconds gives
        // 18.2, rounded up to 19, plus 8 makes 27 on top of the burst. It reads Burst, Rate and
        // Lifetime, so it must follow setUp.
        emitter.MaxParticles = Math.Max(emitter.MaxParticles, emitter.Burst + (int)MathF.Ceiling(emitter.Rate * emitter.Lifetime.Max) + 8);
        Node(name, parent, at).AddComponent(emitter);
        return emitter;
    }
}
