namespace Breakaway.Art.Figures;

/// <summary>What a figure wears on its head.</summary>
public enum Headwear
{
    /// <summary>Short hair only.</summary>
    Hair,

    /// <summary>A peaked police cap with a gold badge.</summary>
    PoliceCap,
}
