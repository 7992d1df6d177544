/*
 * Assembles fire, confetti, dust and coin effects on one pattern: a holder node, then one or two
 * emitters made by ExplosionEffect.Emitter, which works out each particle limit once the settings
 * are known. Emitters based on a host preset call it first and then override single settings,
 * while the others start from a bare emitter. The methods keep no state and return the holder, so
 * a caller switches a whole effect through one object; RunnerFire returns three such holders. A
 * null skin leaves the sprites null.
 */
using System.Numerics;
using Breakaway.Art.Skin;
using Breakaway.Host.Effects;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using static Breakaway.Art.Effects.ExplosionEffect;

namespace Breakaway.Art.Effects;

/// <summary>
/// The kit's other effects, built on the host's presets and tinted with the palette and the skin's
/// particle pictures. Each plays when its object is activated.
/// </summary>
public static class KitEffects
{
    /// <summary>Flames licking up the runner's back and shoulders after the blast, with embers; the objects a runner's fire list holds.</summary>
    public static SceneObject[] RunnerFire(SceneObject runner, UiSkin? skin = null)
    {
        (string Name, Vector3 At, float Size)[] spots = [("FireBack", new Vector3(0f, 1.3f, -0.2f), 1f), ("FireLeft", new Vector3(-0.35f, 1.55f, 0f), 0.7f), ("FireRight", new Vector3(0.35f, 1.5f, 0f), 0.7f)];
        // The spread runs the query at once, so the fires exist when the method returns, in the
        // order back, left, right. The shoulder fires at size 0.7 emit 18.2 flames and 7 embers a
        // second, against 26 and 10 on the back.
        return [.. spots.Select(s => Fire(runner, s.Name, s.At, s.Size, skin))];
    }

    /// <summary>A flame with embers rising from it.</summary>
    public static SceneObject Fire(SceneObject? parent, string name = "Fire", Vector3 at = default, float size = 1f, UiSkin? skin = null)
    {
        // The position goes on the holder, and both emitters sit at its origin, so moving the
        // holder moves flames and embers together.
        var fire = Node(name, parent, at);
        Emitter(fire, "Flames", e =>
        {
            e.AsFire();
            // Size scales the rate as well as the particle size and radius, so a small fire is
            // also a sparser one.
            e.Rate = 26f * size;
            e.Lifetime = new FloatRange(0.35f, 0.7f);
            e.StartSize = new FloatRange(0.18f * size, 0.34f * size);
            e.Radius = 0.12f * size;
            e.ColourOverLife = new ColourGradient(
                new ColourKey(0f, Colour.Hex("#FFE680")),
                new ColourKey(0.3f, Palette.ButtonOrange),
                new ColourKey(0.7f, Palette.KerbRed.WithAlpha(0.75f)),
                new ColourKey(1f, Palette.Outline.WithAlpha(0f)));
            e.Sprite = skin?.SoftParticle;
        });
        Emitter(fire, "Embers", e =>
        {
            e.Rate = 10f * size;
            // No preset is applied to the embers, so looping has to be switched on here for them
            // to keep rising with the flames.
            e.Looping = true;
            e.Lifetime = new FloatRange(0.6f, 1.1f);
            e.Speed = new FloatRange(1f, 2.2f);
            e.Spread = 30f;
            e.Radius = 0.2f * size;
            e.Gravity = new Vector3(0f, 1f, 0f);
            // Ember size ignores the size parameter; a smaller fire has fewer embers in a tighter
            // circle, not finer ones.
            e.StartSize = new FloatRange(0.05f, 0.09f);
            e.ColourOverLife = ColourGradient.Fade(Palette.CoinLight, Palette.ButtonOrange.WithAlpha(0f));
            e.Sprite = skin?.Sparkle;
        });
        return fire;
    }

    /// <summary>The finish's burst of paper confetti in the palette's party colours.</summary>
    public static SceneObject Confetti(SceneObject? parent, UiSkin? skin = null)
    {
        var confetti = Node("Confetti", parent);
        // Side is the sign along z: the bursts stand at z −2.5 and +2.5, 5 units apart, and share
        // all other settings.
        foreach (var (name, side) in (ReadOnlySpan<(string, float)>)[("Left", -1f), ("Right", 1f)])
        {
            Emitter(confetti, $"Confetti{name}", e =>
            {
                e.AsConfetti();
                e.Burst = 110;
                // The z part has the same sign as the burst's position, so each side throws upward
                // and leans about 19 degrees away from the other.
                e.Direction = new Vector3(0f, 1f, side * 0.35f);
                e.StartSize = new FloatRange(0.16f, 0.28f);
                // The spread gives each emitter a collection of its own instead of handing over
                // the shared palette list.
                e.Palette = [.. Palette.Confetti];
                e.Sprite = skin?.Confetti;
            }, new Vector3(0f, 0f, side * 2.5f));
        }
        return confetti;
    }

    /// <summary>A puff of dust kicked up from the road.</summary>
    public static SceneObject Dust(SceneObject? parent, UiSkin? skin = null)
    {
        var dust = Node("Dust", parent);
        Emitter(dust, "Puff", e =>
        {
            // Size, colours and sprite are replaced below; the rest of the puff's behaviour comes
            // from the preset, so a change there shows here.
            e.AsDust();
            e.StartSize = new FloatRange(0.3f, 0.55f);
            e.ColourOverLife = new ColourGradient(
                new ColourKey(0f, Colour.Hex("#E6D5B3C0")),
                new ColourKey(0.5f, Colour.Hex("#D7C29A80")),
                new ColourKey(1f, Colour.Hex("#D7C29A00")));
            e.Sprite = skin?.SoftParticle;
        });
        return dust;
    }

    /// <summary>Gold coins thrown up in a fountain, glinting as they fall.</summary>
    public static SceneObject CoinBurst(SceneObject? parent, UiSkin? skin = null)
    {
        var coins = Node("CoinBurst", parent);
        Emitter(coins, "Coins", e =>
        {
            e.Burst = 16;
            e.Duration = 0.1f;
            e.Lifetime = new FloatRange(0.9f, 1.3f);
            e.Speed = new FloatRange(4f, 7.5f);
            e.Spread = 35f;
            e.Gravity = new Vector3(0f, -13f, 0f);
            e.StartSize = new FloatRange(0.35f, 0.45f);
            e.ColourOverLife = new ColourGradient(new ColourKey(0f, Colour.White), new ColourKey(0.8f, Colour.White), new ColourKey(1f, Colour.White.WithAlpha(0f)));
            // Without a skin there is no coin picture, so the particles are coloured gold; with
            // one the palette stays empty and the picture is not tinted gold.
            e.Palette = skin is null ? [Palette.CoinGold] : [];
            e.Sprite = skin?.Coin;
            e.Look = ParticleLook.Disc;
        });
        Emitter(coins, "Glints", e =>
        {
            e.Burst = 24;
            e.Duration = 0.1f;
            // Glints live 0.9 seconds at most and fall under weaker gravity than the coins, so
            // they hang in the air and are gone before the last coins.
            e.Lifetime = new FloatRange(0.4f, 0.9f);
            e.Speed = new FloatRange(2f, 5f);
            e.Spread = 60f;
            e.Radius = 0.3f;
            e.Gravity = new Vector3(0f, -3f, 0f);
            e.StartSize = new FloatRange(0.15f, 0.3f);
            e.ColourOverLife = ColourGradient.Fade(Colour.White, Palette.CoinLight.WithAlpha(0f));
            e.Sprite = skin?.Sparkle;
        });
        return coins;
    }
}
