using Breakaway.Host.Objects;
using Breakaway.Host.UI;

namespace Breakaway.Wardrobe;

/// <summary>One outfit's tile in the wardrobe's row, with the parts that change: its face, its price and its tick.</summary>
public sealed record OutfitTile(Outfit Outfit, UiButton Button, UiImage Face, SceneObject Price, SceneObject Tick);
