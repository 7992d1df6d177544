using Breakaway.Art;
using Breakaway.Art.Figures;
using Breakaway.Host.Rendering;

namespace Breakaway.Wardrobe;

/// <summary>
/// The wardrobe's catalogue, cheapest first. Each outfit is the prisoner's look with other colours, stripes and
/// extras; its id is what the store keeps, so ids never change and are never reused.
/// </summary>
public static class Outfits
{
    public static readonly Outfit Jumpsuit = new(0, "JUMPSUIT", 0, FigureLooks.Prisoner);

    public static readonly IReadOnlyList<Outfit> All =
    [
        Jumpsuit,
        new(1, "SKY BLUE", 100, Suit("#5AB4F0", "#24407A")),
        new(2, "BEANIE", 150, FigureLooks.Prisoner with { Headwear = Headwear.Beanie, HatColour = Palette.KerbRed }),
        new(3, "DUNGAREES", 220, Suit("#6FD6A8", "#2E7D4F") with { Pattern = StripePattern.Braces }),
        new(4, "OLD SCHOOL", 300, Suit("#F4F4F4", "#2B2B33") with { Pattern = StripePattern.Hoops }),
        new(5, "HIKER", 450, Suit("#C9A66B", "#8A5530") with { Headwear = Headwear.StrawHat, HatColour = Palette.Hay, Backpack = Palette.KerbRed }),
        new(6, "CANDY", 600, Suit("#FF7FB6", "#FFFFFF") with { Pattern = StripePattern.Hoops, Headwear = Headwear.Beanie, HatColour = Palette.CarPurple }),
        new(7, "NIGHT OWL", 800, Suit("#2B3A67", "#FFC93C") with { Backpack = Colour.Hex("#3A2E3F"), Headwear = Headwear.Beanie, HatColour = Colour.Hex("#1F2A4A") }),
        new(8, "ROYAL", 1200, Suit("#8D5CF0", "#FFC93C") with { Headwear = Headwear.Crown }),
    ];

    /// <summary>The outfit stored under <paramref name="id"/>, or null when there is none.</summary>
    public static Outfit? ById(int id) => All.FirstOrDefault(o => o.Id == id);

    // The prisoner's cut and number in a suit of another colour with stripes of another.
    private static FigureLook Suit(string suit, string stripes) => FigureLooks.Prisoner with
    {
        Top = Colour.Hex(suit),
        Bottom = Colour.Hex(suit),
        Stripes = Colour.Hex(stripes),
    };
}
