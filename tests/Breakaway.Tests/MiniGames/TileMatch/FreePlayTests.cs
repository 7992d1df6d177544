/*
 * Runs the tile board inside the whole game scene, headless, to check that a session on it leaves
 * the stored preferences and the start of a run alone, apart from the board's own hint mark. The
 * first test copies the preferences, opens the board from the start panel, makes one clearing
 * swap, closes the board and only then starts the run. The second lets the play bot start a run by
 * itself and watches that the board stays shut.
 */
using System.Numerics;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.MiniGames.TileMatch;
using Breakaway.Tests.Autoplay;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.MiniGames.TileMatch;

/// <summary>The tile board in the real game scene: opened from the start panel, played, closed, and the level none the wiser.</summary>
[Collection("RunEvents")]
public sealed class FreePlayTests
{
    private static TileMatchPanel Panel(MainGameHost game) =>
        game.Host.Scene.Find("TileMatch")?.GetComponent<TileMatchPanel>() ?? throw new InvalidOperationException("No tile board in the scene.");

    [Fact]
    public void A_session_on_the_board_changes_nothing_stored_and_the_run_still_starts_with_the_start_tap()
    {
        using var game = new MainGameHost(seed: 5);
        var host = game.Host;
        // A copy, so that later writes to the preferences cannot change the values compared
        // against.
        var stored = new Dictionary<string, int>(host.Runtime.Prefs.Values);
        // Measured while the pill is still shown, because opening the board hides it.
        var start = host.Runtime.System<UiSystem>().FindTapPoint(game.Button("TapToStart"))!.Value;

        game.Tap("TileBoardButton");
        Assert.True(Panel(game).IsOpen);
        Assert.False(game.Shown("TapToStart"));

        // Where the start pill was, a tap finds the board's frame: the level stays frozen.
        host.TapAt(start.X, start.Y);
        host.Advance(0.5f);
        Assert.Equal(0f, host.Time.TimeScale);
        Assert.True(Panel(game).IsOpen);

        var board = BoardManager.instance!;
        var cells = new Sprite?[board.xSize, board.ySize];
        board.ReadCells(cells);
        var (from, to) = BoardMoves.FirstClearingSwap(cells) ?? throw new InvalidOperationException("The dealt board has no clearing swap.");
        TapTile(game, board, from);
        TapTile(game, board, to);
        host.Advance(1.5f);
        Assert.True(host.LogCount(Tile.WinLine) >= 1);
        board.ReadCells(cells);
        // Cleared cells stay empty, so at least one line's worth of pictures is missing; a chain
        // of clears may take more, hence the upper bound.
        Assert.True(BoardMoves.Filled(cells) <= board.xSize * board.ySize - BoardMoves.Line);

        game.Tap("CloseButton");
        Assert.False(Panel(game).IsOpen);
        // Only the board's first-time hint is marked seen, by the first press on it; the level's progress is untouched.
        stored[FirstTimeHint.KeyPrefix + TileMatchHint.Kind] = 1;
        Assert.Equal(stored, host.Runtime.Prefs.Values);

        game.TapToStart();
        host.Advance(0.5f);
        Assert.Equal(1f, host.Time.TimeScale);
        Assert.False(game.Shown("TileBoardButton"));
        Assert.Equal(stored, host.Runtime.Prefs.Values);
    }

    [Fact]
    public void The_play_bot_presses_the_start_pill_and_never_opens_the_board()
    {
        using var bot = new BotHost(seed: 3);
        var opened = false;
        bot.Until(() =>
        {
            // Checked at every poll and kept once true, so a board opened and closed again would
            // still be caught. A scene or panel that is not there yet counts as closed.
            opened |= bot.Host.Runtime.ActiveScene?.Find("TileMatch")?.GetComponent<TileMatchPanel>() is { IsOpen: true };
            return bot.Running;
        }, "the bot to start the run");
        Assert.False(opened);
        Assert.Equal(0, bot.Host.LogCount(Tile.WinLine));
    }

    private static void TapTile(MainGameHost game, BoardManager board, (int X, int Y) cell)
    {
        var p = board.tiles[cell.X, cell.Y].Transform.Position;
        game.Host.TapWorld(new Vector2(p.X, p.Y));
    }
}
