using System.Numerics;
using Breakaway.Host.Rendering;

namespace Breakaway.Art.Skin;

/// <summary>
/// Effect pictures. The shadow is dark; the particles are white so the particle system tints them
/// (confetti in <see cref="Palette.Confetti"/>, sparkles in gold or white).
/// </summary>
internal static class ParticleArt
{
    /// <summary>The soft blob under characters and cars: solid in the middle, fading out to its rim.</summary>
    public static Sprite Shadow()
    {
        var texture = new PixelCanvas(128, 128)
            .Fill(Shape.Fade(new(64f), 63f, 0.4f, 0.55f), Palette.Shadow)
            .ToTexture("skin_shadow", Palette.Shadow);
        return Sprite.Whole(texture);
    }

    /// <summary>A four-pointed glint with a soft halo.</summary>
    public static Sprite Sparkle()
    {
        var texture = new PixelCanvas(64, 64)
            .Fill(Shape.Fade(new(32f), 20f, 0f, 0.4f), Colour.White)
            .Fill(Shape.Glint(new(32f), 30f, 3f, 4, 5f), Colour.White)
            .ToTexture("skin_sparkle", Colour.White);
        return Sprite.Whole(texture);
    }

    /// <summary>A round puff, brightest in the middle: dust, smoke and glows.</summary>
    public static Sprite SoftParticle()
    {
        var texture = new PixelCanvas(64, 64)
            .Fill(Shape.Fade(new(32f), 31f, 0f, 1f), Colour.White)
            .ToTexture("skin_soft", Colour.White);
        return Sprite.Whole(texture);
    }

    /// <summary>A small paper rectangle with softened corners.</summary>
    public static Sprite Confetti()
    {
        var texture = new PixelCanvas(16, 10)
            .Fill(Shape.Box(new(1f), new(15f, 9f), 2f), Colour.White)
            .ToTexture("skin_confetti", Colour.White);
        return Sprite.Whole(texture);
    }
}
