using System.Numerics;
using Breakaway.Host.Rendering;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>The sound symbols, white and painted once in code: a speaker with two waves (sound on), and the speaker with a cross (sound off).</summary>
internal static class SoundIcon
{
    private const int Size = 96;
    private static readonly Vector2 Mouth = new(46f, Size / 2f);

    public static readonly Lazy<Sprite> On = new(() => Sprite.Whole(Paint("hud_sound_on", Waves)));
    public static readonly Lazy<Sprite> Off = new(() => Sprite.Whole(Paint("hud_sound_off", Cross)));

    /// <summary>The speaker on the left, <paramref name="beside"/> to its right; edges softened over one pixel.</summary>
    private static Texture Paint(string name, Func<Vector2, float> beside)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var alpha = MathF.Max(Speaker(p), beside(p));
                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        }
        return Texture.FromPixels(name, Size, Size, pixels);
    }

    // A box, and a cone opening from it to the right.
    private static float Speaker(Vector2 p)
    {
        var dy = MathF.Abs(p.Y - Mouth.Y);
        var box = Soft(MathF.Min(MathF.Min(p.X - 12f, 28f - p.X), 10f - dy));
        var across = Math.Clamp((p.X - 26f) / (Mouth.X - 26f), 0f, 1f);
        var cone = Soft(MathF.Min(MathF.Min(p.X - 26f, Mouth.X - p.X), 10f + across * 18f - dy));
        return MathF.Max(box, cone);
    }

    // Two arcs off the cone's mouth, within 50° of level.
    private static float Waves(Vector2 p)
    {
        var d = p - Mouth;
        var angle = MathF.Abs(MathF.Atan2(d.Y, d.X)) * 180f / MathF.PI;
        if (angle > 50f) return 0f;
        var r = d.Length();
        return MathF.Max(Soft(3.5f - MathF.Abs(r - 16f)), Soft(3.5f - MathF.Abs(r - 30f)));
    }

    private static float Cross(Vector2 p)
    {
        var centre = new Vector2(70f, Mouth.Y);
        const float reach = 13f;
        var a = Segment(p, centre + new Vector2(-reach, -reach), centre + new Vector2(reach, reach));
        var b = Segment(p, centre + new Vector2(-reach, reach), centre + new Vector2(reach, -reach));
        return Soft(4.5f - MathF.Min(a, b));
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float Soft(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);
}
