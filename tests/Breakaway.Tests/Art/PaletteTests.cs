/*
 * Checks relations between the palette's colours rather than their exact values, so shades can be
 * tuned as long as edges, themes and text stay distinguishable. Brightness comparisons go through
 * Luminance, which weighs the three channels into one number.
 */
using Breakaway.Art;
using Breakaway.Host.Rendering;

namespace Breakaway.Tests.Art;

public class PaletteTests
{
    /// <summary>
    /// The first entry of each row only names the pair in the failure message.
    /// </summary>
    public static TheoryData<string, Colour, Colour> FacesAndEdges => new()
    {
        { "green button", Palette.ButtonGreen, Palette.ButtonGreenEdge },
        { "orange button", Palette.ButtonOrange, Palette.ButtonOrangeEdge },
        { "red button", Palette.ButtonRed, Palette.ButtonRedEdge },
        { "panel", Palette.PanelFill, Palette.PanelEdge },
        { "guard uniform", Palette.GuardBlue, Palette.GuardBlueDark },
        { "coin", Palette.CoinGold, Palette.CoinRim },
    };

    [Theory]
    [MemberData(nameof(FacesAndEdges))]
    public void Every_lower_edge_is_clearly_darker_than_its_face(string what, Colour face, Colour edge)
    {
        // A face of luminance 0.60 needs an edge below 0.51.
        Assert.True(Luminance(edge) < Luminance(face) * 0.85f, $"the {what}'s edge is not darker than its face");
    }

    [Fact]
    public void The_four_level_themes_each_have_their_own_ground_and_leaves()
    {
        Assert.Equal(4, Palette.GroundByTheme.Count);
        Assert.Equal(4, Palette.LeavesByTheme.Count);
        // The counts above could be met by repeating a colour, so distinctness is checked
        // separately.
        Assert.Equal(4, Palette.GroundByTheme.Distinct().Count());
        Assert.Equal(4, Palette.LeavesByTheme.Distinct().Count());
    }

    [Fact]
    public void The_countdown_turns_from_green_to_red_and_text_reads_on_its_panel()
    {
        Assert.True(Palette.CountdownFull.G > Palette.CountdownFull.R && Palette.CountdownLow.R > Palette.CountdownLow.G);
        Assert.True(Luminance(Palette.PanelFill) - Luminance(Palette.TextDark) > 0.6f);
        Assert.True(Luminance(Palette.SkyBottom) > Luminance(Palette.SkyTop), "the sky should brighten towards the horizon");
    }

    /// <summary>
    /// The weights add up to 1, so a grey gives its own channel value, while pure green counts
    /// about ten times as much as pure blue.
    /// </summary>
    private static float Luminance(Colour c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
