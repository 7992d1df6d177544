using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.DirectionDodge;

/// <summary>The dodge's icons, painted once: a fat white arrow pointing left, up (the jump) and right.</summary>
public static class DodgeArt
{
    private const int Size = 160;

    private static readonly Lazy<Sprite[]> shared = new(() =>
        [Arrow("dodge_left", new Vector2(-1f, 0f)), Arrow("dodge_jump", new Vector2(0f, -1f)), Arrow("dodge_right", new Vector2(1f, 0f))]);

    /// <summary>Left, jump, right.</summary>
    public static IReadOnlyList<Sprite> Arrows => shared.Value;

    /// <summary>An arrow along <paramref name="way"/> (a unit step in picture rows and columns, y down).</summary>
    private static Sprite Arrow(string name, Vector2 way)
    {
        var centre = new Vector2(Size / 2f);
        // The star's first point is straight up; a quarter turn either way points it along x.
        var head = Shape.Star(centre + way * 22f, 58f, 29f, 3).Turned(MathF.Atan2(way.X, -way.Y));
        var side = new Vector2(MathF.Abs(way.Y), MathF.Abs(way.X)) * 17f;
        var from = centre - way * 58f;
        var to = centre + way * 10f;
        var shaft = Shape.Box(Vector2.Min(from, to) - side, Vector2.Max(from, to) + side, 8f);
        var texture = new PixelCanvas(Size, Size)
            .Fill(head.Grown(6f), shaft.Grown(6f), Palette.Outline)
            .Fill(head, shaft, Colour.White)
            .ToTexture(name, Palette.Outline);
        return Sprite.Whole(texture);
    }
}
