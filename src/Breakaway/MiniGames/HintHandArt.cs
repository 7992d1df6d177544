/*
 * Painting waits for the first read of Hand, and later reads share that one sprite. Paint lays
 * rounded boxes down in layers, so the order of the fills decides what shows.
 */
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames;

/// <summary>A cartoon glove pointing straight up, its fingertip at the top middle, painted once.</summary>
public static class HintHandArt
{
    public const int Size = 128;

    private static readonly Lazy<Sprite> shared = new(Paint);

    public static Sprite Hand => shared.Value;

    private static Sprite Paint()
    {
        // The pointing finger must stay first, because the highlight below is kept within
        // glove[0]. It spans x 52 to 76, centred on 64, half of Size, matching the hand's pivot at
        // the top middle.
        Shape[] glove =
        [
            Shape.Box(new(52f, 8f), new(76f, 74f), 12f),
            Shape.Box(new(40f, 52f), new(100f, 110f), 20f),
            Shape.Box(new(74f, 56f), new(102f, 76f), 10f),
            Shape.Box(new(74f, 72f), new(104f, 92f), 10f),
            Shape.Box(new(72f, 88f), new(102f, 108f), 10f),
            Shape.Box(new(26f, 62f), new(54f, 86f), 12f),
        ];
        var cuff = Shape.Box(new(46f, 102f), new(96f, 124f), 7f);
        var canvas = new PixelCanvas(Size, Size);
        // Outlines go down before the white, which then hides them where parts overlap.
        foreach (var part in glove) canvas.Fill(part.Grown(4f), Palette.Outline);
        canvas.Fill(cuff.Grown(4f), Palette.Outline);
        foreach (var part in glove) canvas.Fill(part, Colour.White);
        canvas.Fill(cuff, Palette.ButtonOrange);
        canvas.FillWithin(Shape.Box(new(57f, 14f), new(62f, 60f), 2.5f), glove[0], Palette.PanelEdge.WithAlpha(0.6f));
        return Sprite.Whole(canvas.ToTexture("hint_hand", Palette.Outline));
    }
}
