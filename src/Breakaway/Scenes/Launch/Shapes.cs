using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.Launch;

/// <summary>Plain coloured pieces the title screen is drawn from. None of them catches a press.</summary>
internal static class Shapes
{
    public static UiImage Block(Scene scene, SceneObject parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, Colour colour, float cornerRadius = 0f)
    {
        var image = scene.CreateUi(name, parent, anchor, position, size).AddImage(colour);
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = false;
        return image;
    }

    public static UiImage Disc(Scene scene, SceneObject parent, string name, UiAnchor anchor, Vector2 position, float diameter, Colour colour) =>
        Block(scene, parent, name, anchor, position, new Vector2(diameter), colour, diameter * 0.5f);

    public static UiText Label(Scene scene, SceneObject parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, string text, float fontSize, Colour colour, string font)
    {
        var label = scene.CreateUi(name, parent, anchor, position, size).AddText(text, fontSize, colour, font);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A texture fading from <paramref name="top"/> to <paramref name="bottom"/>, for stretching over a tall area.</summary>
    public static Sprite VerticalGradient(string name, Colour top, Colour bottom)
    {
        const int width = 2, height = 256;
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var c = Colour.Lerp(top, bottom, y / (height - 1f));
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                pixels[i] = Byte(c.R);
                pixels[i + 1] = Byte(c.G);
                pixels[i + 2] = Byte(c.B);
                pixels[i + 3] = Byte(c.A);
            }
        }
        return Sprite.Whole(Texture.FromPixels(name, width, height, pixels));
    }

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
