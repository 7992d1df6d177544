using Breakaway.Host.Rendering;

namespace Breakaway.Scenes.MiniGames;

/// <summary>What the memory cards are drawn with: the panel, the card shape, the title ribbon and six face pictures (two sets of three).</summary>
public sealed record CardsLook(Framed Panel, Framed Card, Framed Ribbon, IReadOnlyList<Sprite> Faces);
