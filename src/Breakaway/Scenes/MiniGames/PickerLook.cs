using Breakaway.Host.Rendering;

namespace Breakaway.Scenes.MiniGames;

/// <summary>What the odd-one-out picker is drawn with: the panel, the picture cards, the two block ribbons and the hint hand.</summary>
public sealed record PickerLook(Framed Panel, Framed Card, Framed Ribbon1, Framed Ribbon2, Sprite Hand, IReadOnlyList<PictureTriple> Sets);
