/*
 * Checks the tile board on its own rig, headless: how it deals, opens and closes, and when it says
 * that no move is left. Open deals a board from the seed, while Lay puts down a known one, its
 * rows written top first. Taps and swaps name a cell by column and row, with row 0 at the bottom,
 * so the last string given to Lay is row 0.
 */
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.MiniGames.TileMatch;
using Breakaway.Tests.Course.Patches;

namespace Breakaway.Tests.MiniGames.TileMatch;

/// <summary>
/// Tile.previousSelected is static and shared by every board in the process, so boards must not be
/// played side by side; one xUnit collection runs its classes in turn.
/// </summary>
[Collection("RunEvents")]
public sealed class TileBoardTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets a fresh rig and disposes
    /// it.
    /// </summary>
    private readonly TileRig rig = new();

    public void Dispose() => rig.Dispose();

    private UiRect Shown(string name) =>
        rig.Host.Scene.Find(name)?.GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{name}' is not shown.");

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_new_board_fills_every_cell_with_no_tile_like_its_left_or_lower_neighbour(int seed)
    {
        using var seeded = new TileRig(seed);
        seeded.Open();
        var board = seeded.Board;
        Assert.Equal((TileMatchTemplate.Columns, TileMatchTemplate.Rows), (board.tiles.GetLength(0), board.tiles.GetLength(1)));
        for (var x = 0; x < board.xSize; x++)
        {
            for (var y = 0; y < board.ySize; y++)
            {
                var sprite = board.Render(x, y).Sprite;
                Assert.Contains(sprite!, board.characters);
                // Left and lower neighbours together cover each touching pair once, so no line of
                // three can stand on a new board.
                if (x > 0) Assert.NotEqual(board.Render(x - 1, y).Sprite, sprite);
                if (y > 0) Assert.NotEqual(board.Render(x, y - 1).Sprite, sprite);
                Assert.Equal(TileMatchTemplate.CellCentre(x, y), new(board.tiles[x, y].Transform.Position.X, board.tiles[x, y].Transform.Position.Y));
            }
        }
        Assert.Equal(board.xSize * board.ySize, board.Transform.ChildCount);
    }

    [Fact]
    public void Opening_puts_the_start_panel_away_and_closing_brings_it_back_with_a_fresh_board_next_time()
    {
        rig.Open();
        Assert.True(rig.Panel.IsOpen);
        Assert.False(rig.StartPanel.ActiveSelf);
        var first = rig.Board.tiles[0, 0];

        rig.Host.Tap(Shown("CloseButton"));
        Assert.False(rig.Panel.IsOpen);
        Assert.True(rig.StartPanel.ActiveSelf);
        Assert.Equal(1, rig.Plays(TileRig.Sound.Select));

        rig.Panel.Open();
        rig.Host.Frame();
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, rig.Board.tiles[0, 0]);
        Assert.Equal(rig.Board.xSize * rig.Board.ySize, rig.Board.Transform.ChildCount);
    }

    [Fact]
    public void A_board_left_with_no_clearing_swap_says_no_more_moves_and_a_new_board_can_be_dealt()
    {
        rig.Lay("CDCD", "AABA");
        // Two taps on one tile swap nothing, so the board must still be judged as it was laid.
        rig.Tap(0, 1);
        rig.Tap(0, 1);
        Assert.Equal(BoardEnd.Playing, rig.Watch.Verdict);
        Assert.Null(rig.Host.Scene.Find("Message"));

        // The bottom row AABA becomes AAAB and its three As clear. C, D and C fall into their
        // cells, which leaves D alone on top and CDCB below, with no swap that clears.
        rig.Swap((2, 0), (3, 0));
        Assert.Equal(["...D", "CDCB"], rig.Rows());
        Assert.Equal(BoardEnd.NoMoves, rig.Watch.Verdict);
        Assert.Equal(MovesLeft.NoMovesText, Shown("Words").Owner.GetComponent<UiText>()!.Text);

        var old = rig.Board.tiles[0, 0];
        rig.Host.Tap(Shown("NewBoardButton"));
        rig.Host.Frame();
        Assert.True(old.IsDestroyed);
        Assert.Equal(rig.Board.xSize * rig.Board.ySize, BoardMoves.Filled(Cells()));
        // A fresh deal may itself have no clearing swap, so the verdict is compared with Judge
        // instead of being expected to be Playing.
        Assert.Equal(BoardMoves.Judge(Cells()), rig.Watch.Verdict);
    }

    [Fact]
    public void A_board_with_every_picture_cleared_says_so()
    {
        rig.Lay("BBA", "AAB");
        // One swap completes both rows, AAA below and BBB above, which is why two wins are
        // counted.
        rig.Swap((2, 0), (2, 1));
        Assert.Equal(["...", "..."], rig.Rows());
        Assert.Equal(2, rig.Wins);
        Assert.Equal(MovesLeft.ClearedText, Shown("Words").Owner.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void Closing_the_board_in_the_middle_of_a_shift_leaves_the_next_board_free_to_play()
    {
        rig.Open(1, 4);
        // Set by hand to put the board in the state of a shift that closing cuts short; opening
        // again has to clear it.
        rig.Board.IsShifting = true;
        rig.Host.Tap(Shown("CloseButton"));
        rig.Panel.Open();
        rig.Host.Frame();
        Assert.False(rig.Board.IsShifting);
        rig.Tap(0, 0);
        Assert.NotNull(Tile.previousSelected);
    }

    private Sprite?[,] Cells()
    {
        var cells = new Sprite?[rig.Board.xSize, rig.Board.ySize];
        rig.Board.ReadCells(cells);
        return cells;
    }

    [Fact]
    public void Closing_the_board_while_two_pictures_slide_drops_the_swap_quietly()
    {
        rig.Lay("DEBCA", "CDAEB", "AABCD");
        rig.Tap(2, 0);
        rig.Tap(2, 1);
        // Closed without settling first, so the slide is still under way. Had it finished, the B
        // and A would have changed places and AAA would have cleared in the bottom row.
        rig.Host.Tap(Shown("CloseButton"));
        rig.Settle();
        Assert.Equal(0, rig.Wins);
        Assert.Equal(0, rig.Plays(TileRig.Sound.Swap));
        Assert.DoesNotContain(rig.Host.LogLines, l => l.Contains("cannot play", StringComparison.Ordinal));
        Assert.Equal(TileMatchTemplate.CellCentre(2, 0), new(rig.Board.tiles[2, 0].Transform.Position.X, rig.Board.tiles[2, 0].Transform.Position.Y));
    }
}
