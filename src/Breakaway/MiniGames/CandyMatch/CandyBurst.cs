using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Effects;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.CandyMatch;

/// <summary>
/// The blast of a cleared candy in the sprite world: a white flash, a ring of sugar sparkles in the sweets'
/// colours and a few crumbs. All of it is over within the effect's short life on the board.
/// </summary>
public static class CandyBurst
{
    public const int SortOrder = 5;

    private static readonly Colour[] Sugar = [CandySprites.Cherry, CandySprites.Lemon, CandySprites.Berry, Colour.White];

    /// <summary>A template the board copies at a cleared candy; <paramref name="sparkle"/> and <paramref name="soft"/> are the skin's particle pictures.</summary>
    public static SceneObject Build(string name, Colour tint, Sprite? sparkle, Sprite? soft)
    {
        var burst = SceneObject.CreateTemplate(name);
        Emitter(burst, "Flash", e =>
        {
            e.Burst = 2;
            e.Duration = 0.05f;
            e.Lifetime = new FloatRange(0.12f, 0.16f);
            e.Speed = new FloatRange(0f, 0f);
            e.StartSize = new FloatRange(1f, 1.3f);
            e.SizeOverLife = LifeCurve.Line(0.5f, 1.4f);
            e.ColourOverLife = ColourGradient.Fade(Colour.White, tint.WithAlpha(0f));
            e.Sprite = soft;
        });
        Emitter(burst, "Sparkles", e =>
        {
            e.Burst = 18;
            e.Duration = 0.05f;
            e.Lifetime = new FloatRange(0.2f, 0.3f);
            e.Speed = new FloatRange(3f, 6f);
            e.Spread = 180f;
            e.Drag = 3f;
            e.StartSize = new FloatRange(0.22f, 0.42f);
            e.SizeOverLife = LifeCurve.Line(1f, 0.3f);
            e.Spin = new FloatRange(-360f, 360f);
            e.Palette = [tint, .. Sugar];
            e.ColourOverLife = new ColourGradient(new ColourKey(0f, Colour.White), new ColourKey(0.7f, Colour.White), new ColourKey(1f, Colour.White.WithAlpha(0f)));
            e.Sprite = sparkle;
        });
        Emitter(burst, "Crumbs", e =>
        {
            e.Burst = 10;
            e.Duration = 0.05f;
            e.Lifetime = new FloatRange(0.22f, 0.3f);
            e.Speed = new FloatRange(2f, 4f);
            e.Spread = 180f;
            e.Gravity = new Vector3(0f, -12f, 0f);
            e.StartSize = new FloatRange(0.1f, 0.18f);
            e.Palette = [tint, Palette.Outline];
            e.Look = ParticleLook.Square;
        });
        return burst;
    }

    private static void Emitter(SceneObject parent, string name, Action<ParticleEmitter> setUp)
    {
        var node = SceneObject.CreateTemplate(name);
        node.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        var emitter = node.AddComponent<ParticleEmitter>();
        setUp(emitter);
        emitter.SpriteWorld = true;
        emitter.SortOrder = SortOrder;
        emitter.MaxParticles = emitter.Burst + 4;
    }
}
