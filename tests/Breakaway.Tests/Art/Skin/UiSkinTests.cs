/*
 * Checks the generated UI pictures pixel by pixel, without drawing them to a screen. xUnit builds
 * one UiSkinFixture for the class, so the skin is created once and the tests share it, which works
 * because they just read from it. Two tables drive the theories: Pictures holds full texture names
 * with expected sizes, and Sliced holds short names that SlicedNamed turns into nine-slice
 * sprites. The assertions end in Pixel, which reads the raw bytes, either directly or through
 * Alpha, Luminance and AssertNear.
 */
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.Tests.Art.Skin;

public sealed class UiSkinFixture
{
    public UiSkin Skin { get; } = UiSkin.Create();
}

public class UiSkinTests(UiSkinFixture fixture) : IClassFixture<UiSkinFixture>
{
    private UiSkin Skin => fixture.Skin;

    /// <summary>
    /// The last column picks the assertion for the centre pixel: fully opaque when true, alpha 100
    /// or more when false. The number of rows is also the expected number of textures in the skin,
    /// so a new picture needs a row here.
    /// </summary>
    public static TheoryData<string, int, int, bool> Pictures => new()
    {
        // name, width, height, solid in the middle
        { "skin_panel", 128, 128, true },
        { "skin_pill_green", 160, 96, true },
        { "skin_pill_orange", 160, 96, true },
        { "skin_pill_red", 160, 96, true },
        { "skin_round_green", 112, 112, true },
        { "skin_round_orange", 112, 112, true },
        { "skin_round_red", 112, 112, true },
        { "skin_coin", 96, 96, true },
        { "skin_progress_track", 96, 36, true },
        { "skin_progress_fill", 96, 36, true },
        { "skin_countdown_frame", 160, 48, true },
        { "skin_countdown_fill", 160, 48, true },
        { "skin_shadow", 128, 128, false },
        { "skin_sparkle", 64, 64, true },
        { "skin_soft", 64, 64, false },
        { "skin_confetti", 16, 10, true },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_picture_has_its_size_clear_corners_and_a_covered_middle(string name, int width, int height, bool solid)
    {
        var texture = Texture(name);
        Assert.Equal((width, height), (texture.Width, texture.Height));
        Assert.NotNull(texture.Pixels);

        foreach (var (x, y) in new[] { (0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1) })
            Assert.Equal(0, Alpha(texture, x, y));
        // Integer halves give the centre pixel, for example (80, 24) for the 160 by 48 countdown
        // pictures.
        var middle = Alpha(texture, width / 2, height / 2);
        if (solid) Assert.Equal(255, middle);
        else Assert.InRange(middle, 100, 255);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Edges_are_antialiased_and_coverage_only_rises_on_the_way_in(string name, int width, int height, bool solid)
    {
        // Both theories share the Pictures rows, so this method has to accept the fourth value
        // even though it has no use for it.
        _ = solid;
        var texture = Texture(name);
        // Pixels are four bytes with alpha last, so the indices 3, 7, 11 and so on are the alpha
        // values.
        var alphas = texture.Pixels!.Where((_, i) => i % 4 == 3).ToArray();
        var partial = alphas.Count(a => a is > 0 and < 255);
        // The minimum grows with the picture: 32 partly covered pixels for a 128 by 128 panel, but
        // 3 for the 16 by 10 confetti.
        Assert.True(partial >= (width + height) / 8, $"{name} has only {partial} partly covered pixels: its curves are jagged");

        var row = Enumerable.Range(0, width / 2 + 1).Select(x => Alpha(texture, x, height / 2)).ToArray();
        // IndexOf returns the first place where the highest alpha occurs, so the check stops
        // there, and a later dip towards the centre does not count against the picture.
        var covered = Array.IndexOf(row, row.Max());
        for (var x = 1; x <= covered; x++) Assert.True(row[x] >= row[x - 1], $"{name}: coverage falls at x = {x} on the way in");
    }

    /// <summary>
    /// These names leave out the "skin_" prefix; SlicedNamed maps them to sprites.
    /// </summary>
    public static TheoryData<string> Sliced => new() { "panel", "pill_green", "pill_orange", "pill_red", "progress_track", "progress_fill", "countdown_frame", "countdown_fill" };

    [Theory]
    [MemberData(nameof(Sliced))]
    public void Between_its_nine_slice_borders_a_picture_is_uniform_so_it_stretches_cleanly(string name)
    {
        var sliced = SlicedNamed(name);
        var texture = sliced.Sprite.Texture;
        var (left, top, right, bottom) = (sliced.Border.Left, sliced.Border.Top, sliced.Border.Right, sliced.Border.Bottom);
        Assert.True(left > 0 && top > 0 && right > 0 && bottom > 0);
        // Strictly less keeps at least one column and one row between the borders to stretch.
        Assert.True(left + right < texture.Width && top + bottom < texture.Height, $"{name}: the borders leave no middle to stretch");
        Assert.Equal((left + right, top + bottom), sliced.MinimumSize);

        // Column left is the first one inside the borders and serves as the reference, so
        // comparing starts one further on. The rows include the top and bottom borders, since
        // those stretch sideways too; the second pair of loops does the same for columns.
        for (var y = 0; y < texture.Height; y++)
        for (var x = left + 1; x < texture.Width - right; x++)
            Assert.True(Pixel(texture, x, y) == Pixel(texture, left, y), $"{name}: row {y} changes at column {x}, inside the stretched middle");
        for (var x = 0; x < texture.Width; x++)
        for (var y = top + 1; y < texture.Height - bottom; y++)
            Assert.True(Pixel(texture, x, y) == Pixel(texture, x, top), $"{name}: column {x} changes at row {y}, inside the stretched middle");
    }

    [Theory]
    [InlineData(ButtonColour.Green)]
    [InlineData(ButtonColour.Orange)]
    [InlineData(ButtonColour.Red)]
    public void Buttons_stand_on_a_darker_lower_edge_under_an_outline(ButtonColour colour)
    {
        foreach (var texture in new[] { Skin.PillButton(colour).Sprite.Texture, Skin.RoundButton(colour).Texture })
        {
            // Samples run down the centre column. On a 96-pixel-high pill the face is read at y =
            // 48, the lower edge at 87 and the outline at 94, so changing the thickness of these
            // bands can move a sample into the wrong one.
            var x = texture.Width / 2;
            var face = Luminance(texture, x, texture.Height / 2);
            var lip = Luminance(texture, x, texture.Height - 9);
            var outline = Luminance(texture, x, texture.Height - 2);
            Assert.True(lip < face * 0.85, $"{texture.Name}: the lower edge ({lip:F2}) is not darker than the face ({face:F2})");
            Assert.True(outline < lip, $"{texture.Name}: no dark outline under the lower edge");
        }
        // (80, 48) is the centre of a 160 by 96 pill, so this compares the face colours of two
        // different buttons.
        Assert.NotEqual(Pixel(Skin.PillButton(colour).Sprite.Texture, 80, 48), Pixel(Skin.PillButton(Next(colour)).Sprite.Texture, 80, 48));
    }

    [Fact]
    public void The_panel_and_the_coin_carry_their_palette_colours()
    {
        var panel = Skin.Panel.Sprite.Texture;
        AssertNear(Palette.PanelFill, panel, 64, 60);
        AssertNear(Palette.PanelEdge, panel, 64, 119);

        var coin = Skin.Coin.Texture;
        var (r, g, b, _) = Pixel(coin, 48, 75);
        Assert.True(r > 200 && g > 120 && b < 80, $"the coin's lower face is not gold: {r}, {g}, {b}");
    }

    [Fact]
    public void Clear_pixels_keep_the_colour_of_the_edge_they_border_so_filtering_shows_no_dark_fringe()
    {
        // The corner is fully clear, yet its colour bytes still matter: bilinear filtering blends
        // them with neighbouring pixels, and black there would darken the rim.
        AssertNear(Palette.Outline, Skin.Panel.Sprite.Texture, 0, 0);
        var (r, g, b, a) = Pixel(Skin.SoftParticle.Texture, 0, 0);
        Assert.Equal((255, 255, 255, 0), (r, g, b, a));
    }

    [Fact]
    public void The_skin_lists_every_texture_once_and_hands_out_whole_sprites()
    {
        var textures = Skin.Textures.ToList();
        Assert.Equal(Pictures.Count, textures.Count);
        Assert.Equal(textures.Count, textures.Select(t => t.Name).Distinct().Count());
        Assert.All(new[] { Skin.Coin, Skin.Shadow, Skin.Sparkle, Skin.SoftParticle, Skin.Confetti },
            s => Assert.Equal((s.Texture.Width, s.Texture.Height), ((int)s.Width, (int)s.Height)));
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a misspelt row fails rather than
    /// being skipped.
    /// </summary>
    private Texture Texture(string name) => Skin.Textures.Single(t => t.Name == name);

    /// <summary>
    /// Names outside the listed cases are taken as pills: "pill_green" loses its first five
    /// characters and "green" is parsed as a ButtonColour regardless of case.
    /// </summary>
    private SlicedSprite SlicedNamed(string name) => name switch
    {
        "panel" => Skin.Panel,
        "progress_track" => Skin.ProgressTrack,
        "progress_fill" => Skin.ProgressFill,
        "countdown_frame" => Skin.CountdownFrame,
        "countdown_fill" => Skin.CountdownFill,
        _ => Skin.PillButton(Enum.Parse<ButtonColour>(name["pill_".Length..], ignoreCase: true)),
    };

    /// <summary>
    /// Steps to another colour and wraps 2 round to 0, which relies on the colours being numbered 0
    /// to 2.
    /// </summary>
    private static ButtonColour Next(ButtonColour colour) => (ButtonColour)(((int)colour + 1) % 3);

    private static (byte R, byte G, byte B, byte A) Pixel(Texture texture, int x, int y)
    {
        // Rows are stored one after another from y = 0, four bytes a pixel: (48, 75) in the
        // 96-wide coin starts at (75 * 96 + 48) * 4 = 28992.
        var i = (y * texture.Width + x) * 4;
        var p = texture.Pixels!;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    private static int Alpha(Texture texture, int x, int y) => Pixel(texture, x, y).A;

    private static float Luminance(Texture texture, int x, int y)
    {
        var (r, g, b, _) = Pixel(texture, x, y);
        // The weights add up to 1, so white gives 1 and black 0.
        return (0.2126f * r + 0.7152f * g + 0.0722f * b) / 255f;
    }

    /// <summary>
    /// Allows a difference of 2 out of 255 per channel for rounding. Alpha is not compared, which
    /// lets the same check read the colour of a clear pixel.
    /// </summary>
    private static void AssertNear(Colour expected, Texture texture, int x, int y)
    {
        var (r, g, b, _) = Pixel(texture, x, y);
        Assert.True(Math.Abs(r - expected.R * 255) <= 2 && Math.Abs(g - expected.G * 255) <= 2 && Math.Abs(b - expected.B * 255) <= 2,
            $"{texture.Name} at ({x}, {y}) is {r}, {g}, {b}, not {expected}");
    }
}
