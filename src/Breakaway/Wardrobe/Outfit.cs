using Breakaway.Art.Figures;

namespace Breakaway.Wardrobe;

/// <summary>One outfit of the wardrobe: its stored number, the name on its tile, its price in coins and the look it dresses the prisoner in.</summary>
public sealed record Outfit(int Id, string Name, int Price, FigureLook Look);
