using Breakaway.Host.Rendering;

namespace Breakaway.Scenes.MiniGames;

/// <summary>
/// What the memory cards are drawn with: the panel, the card shape, the title ribbon, the emblem on the
/// card backs and six face pictures (two sets of three).
/// </summary>
public sealed record CardsLook(Framed Panel, Framed Card, Framed Ribbon, Sprite BackMark, IReadOnlyList<Sprite> Faces);
