/*
 * Plays the tile board by pointer taps and checks what the player would see, hear and win. Each
 * test lays known letters through the rig, taps cells, lets the rig advance past the swap, then
 * reads back the letters, sound counts and win lines. Rows are written top first, while tap
 * coordinates count y from the bottom, so (0, 0) is the first letter of the last string. The
 * selection lives in the static Tile.previousSelected, which outlasts a test unless the rig's
 * disposal resets it.
 */
using Breakaway.Host.Rendering;
using Breakaway.MiniGames.TileMatch;
using static Breakaway.Tests.MiniGames.TileMatch.TileRig;

namespace Breakaway.Tests.MiniGames.TileMatch;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// the selection and the game's statics are shared.
/// </summary>
[Collection("RunEvents")]
public sealed class TileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own host
    /// and board.
    /// </summary>
    private readonly TileRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_tap_selects_a_tile_and_a_second_tap_on_it_lets_it_go()
    {
        rig.Lay("ABC", "BCA");
        var tile = rig.TileAt(1, 0);
        rig.Tap(1, 0);
        Assert.True(tile.isSelected);
        Assert.Same(tile, Tile.previousSelected);
        Assert.Equal(Tile.selectedColor, tile.render!.Colour);
        Assert.Equal(1, rig.Plays(Sound.Select));

        rig.Tap(1, 0);
        Assert.False(tile.isSelected);
        Assert.Null(Tile.previousSelected);
        Assert.Equal(Colour.White, tile.render.Colour);
        // The count stays at one because letting a tile go plays no select sound.
        Assert.Equal(1, rig.Plays(Sound.Select));
    }

    [Fact]
    public void A_tap_on_a_tile_not_beside_the_selected_one_lets_the_selected_go_and_selects_nothing()
    {
        rig.Lay("ABC", "BCA");
        rig.Tap(0, 0);
        // The tap at (2, 1) is two columns and one row away from (0, 0), so it ends the selection
        // without starting another.
        rig.Tap(2, 1);
        rig.Settle();
        Assert.Null(Tile.previousSelected);
        Assert.False(rig.TileAt(0, 0).isSelected);
        Assert.False(rig.TileAt(2, 1).isSelected);
        Assert.Equal(["ABC", "BCA"], rig.Rows());
        Assert.Equal(0, rig.Plays(Sound.Swap));
    }

    [Fact]
    public void Taps_on_an_empty_cell_or_while_a_column_shifts_do_nothing()
    {
        rig.Lay("A.C", "BCA");
        rig.Tap(1, 1);
        Assert.Null(Tile.previousSelected);

        // The flag is raised by hand, with no column really moving, to test the guard alone; the
        // same tap selects once it is lowered.
        rig.Board.IsShifting = true;
        rig.Tap(0, 0);
        Assert.Null(Tile.previousSelected);
        rig.Board.IsShifting = false;
        rig.Tap(0, 0);
        Assert.Same(rig.TileAt(0, 0), Tile.previousSelected);
    }

    [Fact]
    public void Two_equal_pictures_swap_nothing_and_make_no_sound_but_both_still_clear()
    {
        // The bottom row already holds three A's when laid, and laying clears nothing. Swapping
        // two of them changes no picture, yet the match check still runs: the A's go, and B, C and
        // D drop one row.
        rig.Lay("BCDE", "AAAB");
        rig.Swap((0, 0), (1, 0));
        Assert.Equal(0, rig.Plays(Sound.Swap));
        Assert.Equal(1, rig.Plays(Sound.Clear));
        Assert.Equal(["...E", "BCDB"], rig.Rows());
        Assert.Equal(1, rig.Wins);
    }

    /// <summary>
    /// In the second case B at (2, 0) trades with A at (2, 1), making the bottom row AAACD. The
    /// three A's clear and columns 0 to 2 drop by one, leaving CDBCD at the bottom.
    /// </summary>
    [Theory]
    // Rows top first; the two tiles swapped; the board once every column has settled; "GameWin" lines.
    [InlineData(new[] { "CDEAB", "BADEC", "ABCDE" }, 0, 0, 1, 0, new[] { "CDEAB", "BADEC", "BACDE" }, 0)]      // two in a line stay, the swap is kept
    [InlineData(new[] { "DEBCA", "CDAEB", "AABCD" }, 2, 0, 2, 1, new[] { "...CA", "DEBEB", "CDBCD" }, 1)]      // three clear
    [InlineData(new[] { "DEBCD", "CDAEB", "AABAA" }, 2, 1, 2, 0, new[] { ".....", "DEBCD", "CDBEB" }, 1)]      // the middle of five clears all five
    [InlineData(new[] { "DEADC", "CDAEB", "AABAC" }, 3, 0, 2, 0, new[] { "...DC", "DE.EB", "CD.BC" }, 1)]      // both arms of an L clear, once
    [InlineData(new[] { "DECDE", "BBAEC", "AABCD" }, 2, 0, 2, 1, new[] { "...DE", "...EC", "DECCD" }, 2)]      // a line through each tile: two wins
    public void A_swap_clears_the_lines_of_three_or_more_it_makes_and_the_columns_close_up(
        string[] rows, int x1, int y1, int x2, int y2, string[] settled, int wins)
    {
        rig.Lay(rows);
        rig.Swap((x1, y1), (x2, y2));
        Assert.Equal(settled, rig.Rows());
        Assert.Equal(wins, rig.Wins);
        // Wins and clear sounds go together, one for each swapped tile that completes a line. An L
        // through one tile therefore counts once, and two tiles with a line each count twice.
        Assert.Equal(wins, rig.Plays(Sound.Clear));
        Assert.Equal(1, rig.Plays(Sound.Swap));
        Assert.False(rig.Board.IsShifting);
        Assert.Null(Tile.previousSelected);
    }

    [Fact]
    public void A_column_with_an_empty_top_keeps_every_picture_when_a_cell_below_clears()
    {
        // Column 0 holds, bottom up, A, B, C, D and an empty cell; the swap clears B's row.
        rig.Lay("...", "DEC", "CDE", "BBC", "ACB");
        // The swap turns the second row from the bottom into BBB and the bottom row into ACC. C
        // and D must then drop one cell each, although the column's top cell was empty beforehand.
        rig.Swap((2, 0), (2, 1));
        Assert.Equal(["...", "...", "DEC", "CDE", "ACC"], rig.Rows());
        Assert.Equal(1, rig.Wins);
    }

    [Fact]
    public void The_tiles_slide_past_each_other_on_the_frozen_level_and_land_back_in_their_places()
    {
        rig.Lay("ABC", "BCA");
        var (left, right) = (rig.Board.tiles[0, 0].Transform.Position, rig.Board.tiles[1, 0].Transform.Position);
        rig.Tap(0, 0);
        rig.Tap(1, 0);
        rig.Host.Advance(Tile.SlideSeconds);
        Assert.Equal(right.X, rig.Board.tiles[0, 0].Transform.Position.X, 3);
        Assert.Equal(left.X, rig.Board.tiles[1, 0].Transform.Position.X, 3);
        // At the end of the slide the tile objects have traded places but still carry their old
        // pictures.
        Assert.Equal(["ABC", "BCA"], rig.Rows());
        rig.Settle();
        // Once settled, the objects are back in their own cells and the pictures have been
        // exchanged instead, so a tile's grid index keeps matching its position.
        Assert.Equal((left, right), (rig.Board.tiles[0, 0].Transform.Position, rig.Board.tiles[1, 0].Transform.Position));
        Assert.Equal(["ABC", "CBA"], rig.Rows());
        Assert.Equal(0f, rig.Host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Each_cleared_cell_flares_a_glint_that_fades_away()
    {
        rig.Lay("DEBCA", "CDAEB", "AABCD");
        rig.Tap(2, 0);
        rig.Tap(2, 1);
        // Stops at the moment of the win, before the glints have had time to fade.
        rig.Host.AdvanceUntil(() => rig.Wins == 1, 1f, "the swap to clear");
        Assert.Equal([(0, 0), (1, 0), (2, 0)], Flaring());
        rig.Host.Advance(TileBurst.Seconds + 0.05f);
        Assert.Empty(Flaring());
    }

    /// <summary>
    /// Lists columns first and rows within them, so the expected cells must be written in that
    /// order.
    /// </summary>
    private List<(int, int)> Flaring() =>
        [.. from x in Enumerable.Range(0, rig.Board.xSize)
            from y in Enumerable.Range(0, rig.Board.ySize)
            where rig.Board.tiles[x, y].GetComponent<TileBurst>()!.burst!.Owner.ActiveSelf
            select (x, y)];
}
