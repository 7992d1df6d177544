using Breakaway.Host.Rendering;

namespace Breakaway.Art.Figures;

/// <summary>The kit's figures: the prisoner, the prison guard and the police officers.</summary>
public static class FigureLooks
{
    private static readonly Lazy<Texture> PrisonerNumber = new(() => NumberPatch.Paint("0713"));

    public static FigureLook Prisoner => new()
    {
        Top = Palette.PrisonOrange,
        Bottom = Palette.PrisonOrange,
        Skin = Palette.SkinLight,
        Hair = Palette.Hair,
        Shoes = Palette.PrisonStripe,
        Stripes = Palette.PrisonStripe,
        ChestPatch = PrisonerNumber.Value,
    };

    public static FigureLook Guard => new()
    {
        Top = Palette.GuardBlue,
        Bottom = Palette.GuardBlueDark,
        Skin = Palette.SkinMedium,
        Hair = Palette.Hair,
        Shoes = Palette.Tyre,
        Headwear = Headwear.PoliceCap,
        Uniform = true,
    };

    /// <summary>Police officers differ by skin tone; every other one wears a moustache.</summary>
    public static FigureLook Officer(int index) => Guard with
    {
        Skin = Palette.SkinTones[index % Palette.SkinTones.Count],
        Moustache = index % 2 == 0,
    };
}
