using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>The restart symbol, a white ring arrow turning clockwise, painted once in code.</summary>
internal static class RestartIcon
{
    private const int Size = 96;
    private static readonly Lazy<Sprite> Picture = new(() => Sprite.Whole(Paint()));

    public static UiImage Build(Scene scene, SceneObject button)
    {
        var icon = scene.CreateUi("Icon", button, UiAnchor.Centre, new Vector2(0f, 5f), new Vector2(64f)).AddImage(Colour.White, Picture.Value);
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>A ring open at the top right, an arrowhead on its open end; edges softened over one pixel.</summary>
    private static Texture Paint()
    {
        var pixels = new byte[Size * Size * 4];
        var centre = new Vector2(Size / 2f);
        const float outer = 40f, inner = 27f;
        // The arrowhead: a triangle at the top of the ring pointing right (clockwise on screen).
        var tip = new Vector2(Size / 2f + 22f, centre.Y - (outer + inner) / 2f);
        var baseTop = new Vector2(Size / 2f - 2f, centre.Y - outer - 11f);
        var baseBottom = new Vector2(Size / 2f - 2f, centre.Y - inner + 11f);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = p - centre;
                var radius = d.Length();
                // Screen angle from straight up, clockwise; the ring leaves a gap from 0° to 70°.
                var angle = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
                var inGap = angle is > 0f and < 70f;
                var ring = inGap ? 0f : Math.Clamp(MathF.Min(outer - radius, radius - inner) + 0.5f, 0f, 1f);
                var head = InTriangle(p, tip, baseTop, baseBottom) ? 1f : 0f;
                var alpha = MathF.Max(ring, head);
                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        }
        return Texture.FromPixels("hud_restart", Size, Size, pixels);
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
        var s1 = Side(p, a, b);
        var s2 = Side(p, b, c);
        var s3 = Side(p, c, a);
        var negative = s1 < 0 || s2 < 0 || s3 < 0;
        var positive = s1 > 0 || s2 > 0 || s3 > 0;
        return !(negative && positive);
    }
}
