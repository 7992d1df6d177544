using Breakaway.Host.Rendering;

namespace Breakaway.Art.Figures;

/// <summary>Colours and accessories that tell one figure from another; the rig and its proportions are shared.</summary>
public sealed record FigureLook
{
    /// <summary>Shirt or jumpsuit top, sleeves included.</summary>
    public required Colour Top { get; init; }

    /// <summary>Trousers or the jumpsuit's lower half.</summary>
    public required Colour Bottom { get; init; }

    public required Colour Skin { get; init; }
    public required Colour Hair { get; init; }
    public required Colour Shoes { get; init; }

    /// <summary>Dark bands round the suit (the prisoner's stripes); none when null.</summary>
    public Colour? Stripes { get; init; }

    /// <summary>How the stripes run over the suit.</summary>
    public StripePattern Pattern { get; init; }

    /// <summary>A picture on the chest (the prisoner's number).</summary>
    public Texture? ChestPatch { get; init; }

    public Headwear Headwear { get; init; }

    /// <summary>The colour of a beanie or a straw hat (a crown is always gold).</summary>
    public Colour HatColour { get; init; } = Palette.BadgeGold;

    /// <summary>A backpack of this colour on the back; none when null.</summary>
    public Colour? Backpack { get; init; }

    /// <summary>A dark belt with a gold buckle and a gold chest badge.</summary>
    public bool Uniform { get; init; }

    public bool Moustache { get; init; }
}
