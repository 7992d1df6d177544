using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.MiniGames.MemoryCards;
using Breakaway.MiniGames.OddOneOut;

namespace Breakaway.Tests.Course.Patches;

/// <summary>Tiny code-made pictures, each named, so tests can tell which picture went where.</summary>
public static class TestLooks
{
    public static Sprite Picture(string name) => Sprite.Whole(Texture.FromPixels(name, 2, 2, new byte[16]));

    public static Framed Framed(string name) => new(Picture(name), SliceBorder.All(1f));

    /// <summary>Triples named "r1-k", "r2-k" and "w-k" for k from 0.</summary>
    public static OddOneOutLook Picker(int sets = 4) => new(
        Framed("panel"), Framed("card"), Framed("ribbon1"), Framed("ribbon2"), Picture("hand"),
        [.. Enumerable.Range(0, sets).Select(k => new PictureTriple(Picture($"r1-{k}"), Picture($"r2-{k}"), Picture($"w-{k}")))]);

    /// <summary>Faces named "face0" to "face5".</summary>
    public static MemoryCardsLook Cards() => new(
        Framed("panel"), Framed("card"), Framed("ribbon"), Picture("star"), [.. Enumerable.Range(0, 6).Select(k => Picture($"face{k}"))]);
}
