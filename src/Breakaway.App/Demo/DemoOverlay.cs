/*
 * Redraws a full puzzle screen on every call to Draw, with all places and sizes worked out from
 * the canvas size, so it follows a resized window. Lengths that must keep their shape are
 * fractions of the shorter side, while places are mostly fractions of width and height. The score
 * and the turning pieces depend on the runtime's frame count; the only state kept here is the two
 * textures and the score's character buffer.
 */
using System.Numerics;
using Breakaway.Desktop.Rendering;
using Breakaway.Host.Loop;
using Breakaway.Host.Rendering;

namespace Breakaway.App.Demo;

/// <summary>
/// A puzzle-screen overlay like a mini-game's: a top bar with a score rebuilt every frame, a 4×4 board of
/// rounded tiles with pictures, turning pieces, coins and labels (20 panels, 30 pictures, 10 texts).
/// </summary>
public sealed class DemoOverlay(Runtime runtime) : IScreenLayer
{
    private static readonly Colour Shade = new(0f, 0f, 0f, 0.45f);
    private static readonly Colour Sky = Colour.Hex("#87CEEB");
    private static readonly Colour Paper = Colour.Hex("#F5F5F5");
    private static readonly Colour Beige = Colour.Hex("#D3B083").WithAlpha(0.9f);
    private static readonly Colour Grey = Colour.Hex("#C8C8C8").WithAlpha(0.9f);
    private static readonly Colour Gold = Colour.Hex("#FFCB00");
    private static readonly Colour Combo = Colour.Hex("#FFA100");
    private static readonly Colour Best = Colour.Hex("#FDF900");
    private static readonly Colour Warning = Colour.Hex("#E62937");
    private static readonly Colour Bonus = Colour.Hex("#00E430");

    private readonly Texture checker = DemoTextures.Checker(64, 8);
    private readonly Texture plain = DemoTextures.Solid("Plain", 32, Colour.White);
    /// <summary>
    /// Reused for every frame so that the changing score allocates no string. The text needs 12 of
    /// the 16 places: six for the word and its space, six for the digits.
    /// </summary>
    private readonly char[] score = new char[16];

    /// <summary>The top-left panel (the "button" a test looks for), in screen points for a view of <paramref name="view"/>.</summary>
    public static (Vector2 Position, Vector2 Size) ButtonRect(Vector2 view)
    {
        // For a view of 1080 by 1920 this is 1080, which puts the panel at (43.2, 48) with a size
        // of 324 by 86.4. Draw takes the panel from here too, so a test and the picture agree.
        var u = MathF.Min(view.X, view.Y);
        return (new Vector2(view.X * 0.04f, view.Y * 0.025f), new Vector2(u * 0.30f, u * 0.08f));
    }

    public void Draw(ScreenCanvas canvas)
    {
        var view = canvas.Size;
        float w = view.X, h = view.Y, u = MathF.Min(w, h);
        var frame = runtime.Time.FrameCount;

        canvas.Panel(new Vector2(w * 0.02f, h * 0.015f), new Vector2(w * 0.96f, u * 0.11f), u * 0.022f, Shade);
        var (button, buttonSize) = ButtonRect(view);
        canvas.Panel(button, buttonSize, u * 0.02f, DemoPalette.Button);
        canvas.Panel(new Vector2(w * 0.50f, h * 0.025f), new Vector2(u * 0.26f, u * 0.08f), u * 0.02f, Sky);
        canvas.Panel(new Vector2(w * 0.96f - u * 0.09f, h * 0.025f), new Vector2(u * 0.08f), u * 0.02f, Paper);

        // The board is 4 x 0.17 + 3 x 0.02 = 0.74 of the shorter side, so it fits whichever way
        // the view is turned; at 1080 wide it is 799.2 across with 140.4 left on each side.
        float tile = u * 0.17f, gap = u * 0.02f, grid = 4 * tile + 3 * gap;
        float gx = (w - grid) / 2f, gy = (h - grid) / 2f;
        for (var r = 0; r < 4; r++)
        {
            for (var c = 0; c < 4; c++)
            {
                var at = new Vector2(gx + c * (tile + gap), gy + r * (tile + gap));
                canvas.Panel(at, new Vector2(tile), tile * 0.12f, ((r + c) & 1) == 0 ? Beige : Grey);
                canvas.Image(checker, at + new Vector2(tile * 0.15f), new Vector2(tile * 0.7f), Colour.White);
            }
        }
        for (var i = 0; i < 6; i++)
        {
            var s = u * 0.09f;
            // Half the size is taken off to centre each piece on its point. The angle grows by 2 a
            // frame, so the pieces turn faster at a higher frame rate, and each is 30 ahead of the
            // one before.
            canvas.Image(checker, new Vector2(w * (0.15f + 0.14f * i) - s / 2, h * 0.85f - s / 2), new Vector2(s), Colour.White, frame * 2f + i * 30f);
        }
        for (var i = 0; i < 8; i++)
        {
            var s = u * 0.05f;
            canvas.Image(plain, new Vector2(w * 0.06f + i * s * 1.2f, h * 0.95f - s), new Vector2(s), Gold);
        }

        var fs = u * 0.045f;
        canvas.Text(Score(frame), new Vector2(w * 0.06f, h * 0.035f), fs, Colour.Black);
        canvas.Text("COINS 42", new Vector2(w * 0.52f, h * 0.035f), fs, Colour.Black);
        canvas.Text("LEVEL 1", new Vector2(w * 0.06f, u * 0.16f), fs * 2, Colour.White);
        // Sits just above the board, but never higher than the lines under the top bar allow: at
        // 1080 by 1920 the board gives 453.5, while at 1920 by 1080 it would give 33.5 and the
        // limit of 367.2 is used.
        canvas.Text("Open the gate!", new Vector2(gx, MathF.Max(gy - fs * 2.2f, u * 0.16f + fs * 4)), fs * 1.4f, Colour.White);
        canvas.Text("Tap the matching tiles", new Vector2(gx, gy + grid + fs), fs, Paper);
        canvas.Text("x3 COMBO", new Vector2(w * 0.70f, u * 0.16f), fs, Combo);
        canvas.Text("BEST 099999", new Vector2(w * 0.06f, u * 0.16f + fs * 2 + 4), fs, Best);
        canvas.Text("PAUSE", new Vector2(w * 0.40f, h * 0.75f), fs, Warning);
        canvas.Text("00:42", new Vector2(w * 0.80f, h * 0.75f), fs, Colour.White);
        canvas.Text("+50", new Vector2(w * 0.60f, h * 0.65f), fs * 2, Bonus);
    }

    /// <summary>
    /// Seven points a frame, wrapping at a million to stay within six digits: frame 150 shows
    /// 001050 and frame 142858 shows 000006. The result is a view of the shared buffer, so use it
    /// before the next call overwrites it.
    /// </summary>
    private ReadOnlySpan<char> Score(long frame)
    {
        "SCORE ".CopyTo(score);
        (frame * 7 % 1_000_000).TryFormat(score.AsSpan(6), out var written, "000000");
        return score.AsSpan(0, 6 + written);
    }
}
