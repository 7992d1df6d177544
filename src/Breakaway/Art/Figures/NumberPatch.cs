/*
 * Paints a row of digits onto a small rounded tag and returns it as a texture, which FigureLooks
 * uses as the prisoner's chest patch. Paint divides the width into equal cells and hands each
 * digit's segment mask to Digit, which fills the lit bars.
 */
using System.Numerics;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.Art.Figures;

/// <summary>The white name tag with the prisoner's number, painted in code with block digits.</summary>
internal static class NumberPatch
{
    private const int Width = 96;
    private const int Height = 48;

    // Seven segments per digit, lit per digit as bits a..g.
    private static readonly int[] Segments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    public static Texture Paint(string digits)
    {
        // The white box is inset 3 pixels further than the dark one, which leaves a dark border.
        var canvas = new PixelCanvas(Width, Height)
            .Fill(Shape.Box(new(2f), new(Width - 2f, Height - 2f), 9f), Palette.PrisonStripe)
            .Fill(Shape.Box(new(5f), new(Width - 5f, Height - 5f), 7f), Palette.KerbWhite);
        // An 8 pixel margin each side leaves 80, so four digits get 20 each.
        var cell = (Width - 16f) / digits.Length;
        for (var i = 0; i < digits.Length; i++)
        {
            var digit = digits[i] - '0';
            // Checked before the mask lookup, which has entries for 0 to 9 only.
            if (digit is < 0 or > 9) throw new ArgumentException($"\"{digits}\" is not all digits.", nameof(digits));
            // The bars take the middle 70% of a cell: with four digits the first spans x 11 to 25.
            Digit(canvas, new Vector2(8f + i * cell + cell * 0.15f, 10f), cell * 0.7f, Height - 20f, Segments[digit]);
        }
        return canvas.ToTexture($"prisoner_number_{digits}", Palette.KerbWhite);
    }

    private static void Digit(PixelCanvas canvas, Vector2 at, float width, float height, int lit)
    {
        const float t = 3.6f;
        // Side bars run half a thickness past the middle, so they overlap the middle bar without
        // gaps.
        var mid = at.Y + height / 2f;
        var right = at.X + width;
        var bottom = at.Y + height;
        (Vector2 Min, Vector2 Max)[] bars =
        [
            (new(at.X, at.Y), new(right, at.Y + t)),
            (new(right - t, at.Y), new(right, mid + t / 2)),
            (new(right - t, mid - t / 2), new(right, bottom)),
            (new(at.X, bottom - t), new(right, bottom)),
            (new(at.X, mid - t / 2), new(at.X + t, bottom)),
            (new(at.X, at.Y), new(at.X + t, mid + t / 2)),
            (new(at.X, mid - t / 2), new(right, mid + t / 2)),
        ];
        for (var s = 0; s < bars.Length; s++)
        {
            // Bit s lights bars[s], so the bars must keep the a to g order of the masks.
            if ((lit & (1 << s)) != 0) canvas.Fill(Shape.Box(bars[s].Min, bars[s].Max, 1.2f), Palette.PrisonStripe);
        }
    }
}
