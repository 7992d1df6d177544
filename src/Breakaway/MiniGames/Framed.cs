using Breakaway.Host.Rendering;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames;

/// <summary>A picture stretched nine-sliced over its element: panels, cards, ribbons.</summary>
public sealed record Framed(Sprite Sprite, SliceBorder Border);
