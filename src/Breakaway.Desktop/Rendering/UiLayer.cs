using System.Numerics;
using System.Runtime.CompilerServices;
using Breakaway.Host.Loop;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;

namespace Breakaway.Desktop.Rendering;

/// <summary>
/// Draws the runtime's on-screen UI: every shown image and label of the active canvases, back to front, at
/// the place the UI model laid it out (press squash included). Images are plain or rounded panels, pictures
/// (nine-sliced when they have borders) and bar fills; labels are aligned, wrapped and outlined.
/// </summary>
internal sealed class UiLayer(Runtime runtime) : IScreenLayer
{
    private static readonly Vector2[] OutlineDirections =
        [.. Enumerable.Range(0, 12).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 6f), MathF.Sin(i * MathF.PI / 6f)))];

    // Each label keeps the lines it was last broken into, so an unchanged label costs no allocation.
    private const float FontStep = 3f;

    private readonly ConditionalWeakTable<UiText, LaidOut> layouts = [];

    private sealed record LaidOut(string Text, float Size, float Width, List<string> Lines);

    public void Draw(ScreenCanvas canvas)
    {
        if (runtime.FindSystem<UiSystem>() is not { } ui) return;
        foreach (var item in ui.DrawList())
        {
            if (item.Colour.A <= 0f) continue;
            switch (item.Graphic)
            {
                case UiImage image:
                    DrawImage(canvas, item, image);
                    break;
                case UiText text:
                    DrawText(canvas, item, text);
                    break;
            }
        }
    }

    private static void DrawImage(ScreenCanvas canvas, in UiDrawItem item, UiImage image)
    {
        var quad = item.DrawQuad;
        if (image.Sprite is { } sprite && image.PreserveAspect) quad = quad.Fit(sprite.Width / sprite.Height);
        var box = quad.Bounds;
        var fill = image.FillAmount;
        if (fill <= 0f || box.Width <= 0f || box.Height <= 0f) return;
        if (image.Sprite is not { } picture)
        {
            var radius = image.CornerRadius * item.PixelScale;
            // A rounded fill narrower than its corners would show a sliver: it starts at a full circle's width.
            var width = fill >= 1f ? box.Width : MathF.Max(box.Width * fill, MathF.Min(box.Width, 2f * radius));
            canvas.Panel(box.Min, new Vector2(width, box.Height), radius, item.Colour);
            return;
        }
        var border = image.Border;
        if (border.IsNone)
        {
            if (fill >= 1f) canvas.Image(picture.Texture, box.Min, box.Size, item.Colour);
            else canvas.ImageLeftPart(picture.Texture, box.Min, box.Size, fill, item.Colour);
            return;
        }
        var slices = new Vector4(border.Left, border.Top, border.Right, border.Bottom);
        var filled = new Vector2(box.Width * fill, box.Height);
        canvas.Sliced(picture.Texture, box.Min, filled, slices, item.PixelScale, item.Colour);
    }

    private void DrawText(ScreenCanvas canvas, in UiDrawItem item, UiText label)
    {
        if (label.Text.Length == 0) return;
        var box = item.DrawQuad.Bounds;
        // Sizes are rounded to a few steps so a label that grows or pulses does not load a font at every pixel size.
        var size = MathF.Max(4f, MathF.Round(label.FontSize * item.PixelScale / FontStep) * FontStep);
        var lines = LinesOf(canvas, label, size, label.Wrap ? box.Width : float.PositiveInfinity);
        var lineHeight = size * 1.05f;
        var blockHeight = lineHeight * lines.Count;
        var top = Vertical(label.Alignment) switch
        {
            < 0 => box.Y,
            > 0 => box.Y + box.Height - blockHeight,
            _ => box.Y + (box.Height - blockHeight) * 0.5f,
        };
        var outline = label.OutlineWidth * item.PixelScale;
        var outlineColour = label.OutlineColour with { A = label.OutlineColour.A * item.Colour.A };
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var width = canvas.Measure(line, size, label.Font).X;
            var left = Horizontal(label.Alignment) switch
            {
                < 0 => box.X,
                > 0 => box.X + box.Width - width,
                _ => box.X + (box.Width - width) * 0.5f,
            };
            var at = new Vector2(left, top + i * lineHeight);
            if (outline >= 0.5f)
            {
                foreach (var direction in OutlineDirections) canvas.Text(line, at + direction * outline, size, outlineColour, label.Font);
            }
            canvas.Text(line, at, size, item.Colour, label.Font);
        }
    }

    private List<string> LinesOf(ScreenCanvas canvas, UiText label, float size, float maxWidth)
    {
        if (layouts.TryGetValue(label, out var last) && last.Text == label.Text && last.Size == size && last.Width == maxWidth) return last.Lines;
        var lines = Layout(canvas, label.Text, size, maxWidth, label.Font);
        layouts.AddOrUpdate(label, new LaidOut(label.Text, size, maxWidth, lines));
        return lines;
    }

    /// <summary>Splits the text at its line breaks and, when <paramref name="maxWidth"/> is finite, between words that would overflow.</summary>
    private static List<string> Layout(ScreenCanvas canvas, string text, float size, float maxWidth, string font)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth) || canvas.Measure(paragraph, size, font).X <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && canvas.Measure(candidate, size, font).X > maxWidth)
                {
                    lines.Add(current);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }
            lines.Add(current);
        }
        return lines;
    }

    private static int Horizontal(UiAlignment alignment) => alignment switch
    {
        UiAlignment.TopLeft or UiAlignment.Left or UiAlignment.BottomLeft => -1,
        UiAlignment.TopRight or UiAlignment.Right or UiAlignment.BottomRight => 1,
        _ => 0,
    };

    private static int Vertical(UiAlignment alignment) => alignment switch
    {
        UiAlignment.TopLeft or UiAlignment.Top or UiAlignment.TopRight => -1,
        UiAlignment.BottomLeft or UiAlignment.Bottom or UiAlignment.BottomRight => 1,
        _ => 0,
    };
}
