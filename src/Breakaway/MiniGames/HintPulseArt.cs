using System.Numerics;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames;

/// <summary>The soft white disc a hint swells and fades under its fingertip, tinted where it is drawn; painted once.</summary>
public static class HintPulseArt
{
    private static readonly Lazy<Sprite> shared = new(Paint);

    public static Sprite Pulse => shared.Value;

    private static Sprite Paint()
    {
        var texture = new PixelCanvas(128, 128)
            .Fill(Shape.Fade(new Vector2(64f), 62f, 0.55f, 1f), Colour.White)
            .ToTexture("hint_pulse", Colour.White);
        return Sprite.Whole(texture);
    }
}
