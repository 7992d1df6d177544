namespace Breakaway.Art.Figures;

/// <summary>What a figure wears on its head.</summary>
public enum Headwear
{
    /// <summary>Short hair only.</summary>
    Hair,

    /// <summary>A peaked police cap with a gold badge.</summary>
    PoliceCap,

    /// <summary>A knitted cap with a bobble on top.</summary>
    Beanie,

    /// <summary>A flat-topped hat with a wide brim and a band.</summary>
    StrawHat,

    /// <summary>A gold band with points and jewels.</summary>
    Crown,
}
