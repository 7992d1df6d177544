using Breakaway.Host.Rendering;
using Breakaway.MiniGames.TileMatch;
using Breakaway.Tests.Course.Patches;

namespace Breakaway.Tests.MiniGames.TileMatch;

public class ColumnShiftTests
{
    private static readonly Dictionary<char, Sprite> Pictures = "ABCD".ToDictionary(c => c, c => TestLooks.Picture(c.ToString()));

    private static SpriteRenderer[] Stretch(string bottomUp) =>
        [.. bottomUp.Select(c => new SpriteRenderer { Sprite = c == '_' ? null : Pictures[c] })];

    private static string Read(SpriteRenderer[] stretch) =>
        new([.. stretch.Select(r => r.Sprite is null ? '_' : Pictures.Single(p => p.Value == r.Sprite).Key)]);

    [Theory]
    // Cells bottom first, from a column's lowest empty cell up; '_' is empty.
    [InlineData("_CD_", 1, "CD__")]     // A, B, C, D and an empty top with B cleared: C is kept.
    [InlineData("_BCD", 1, "BCD_")]
    [InlineData("___D", 3, "D___")]
    [InlineData("_C_D_", 2, "CD___")]
    [InlineData("__C_D", 3, "CD___")]
    [InlineData("___", 0, "___")]
    [InlineData("_", 0, "_")]
    public void Every_sprite_falls_onto_the_one_below_and_none_is_lost(string bottomUp, int passes, string settled)
    {
        var stretch = Stretch(bottomUp);
        Assert.Equal(passes, ColumnShift.Passes(stretch));
        for (var pass = 0; pass < passes; pass++) ColumnShift.Pass(stretch);
        Assert.Equal(settled, Read(stretch));
        // More passes than counted change nothing: two shifts of one column may overlap.
        ColumnShift.Pass(stretch);
        Assert.Equal(settled, Read(stretch));
    }

    [Fact]
    public void One_pass_moves_each_hanging_sprite_down_one_cell()
    {
        var stretch = Stretch("__C_D");
        ColumnShift.Pass(stretch);
        Assert.Equal("_C_D_", Read(stretch));
    }
}
