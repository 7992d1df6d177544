/*
 * Lets the bot play the shape puzzle both ways on ShapesRig. The winning test leaves the loop to
 * StrategyDriver and stops at the first report; the losing one steps frames itself, because a
 * wrong drop brings no report to stop at.
 */
using Breakaway.Autoplay;
using Breakaway.Host.Services;
using Breakaway.MiniGames.ShapeFitting;
using Breakaway.Tests.Autoplay;

namespace Breakaway.Tests.MiniGames.ShapeFitting;

/// <summary>The bot's shape fitting on the puzzle's own rig, every move a drag through the pointer.</summary>
[Collection("RunEvents")]
public class ShapesBotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    public void It_drags_the_piece_of_the_outline_shape_onto_the_outline_in_one_move(int seed)
    {
        var rig = new ShapesRig(seed).Open();
        var answer = rig.Answer;
        var moves = StrategyDriver.Play(rig.Host, new ShapesBot(), rig.Puzzle, () => rig.Patch.Reports.Count > 0);

        Assert.Equal(1, moves);
        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.Equal(rig.Target.Transform.Position, rig.Piece(answer).Transform.Position);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void To_lose_it_drops_a_piece_of_another_shape_on_the_outline_once_and_then_waits(int seed)
    {
        var rig = new ShapesRig(seed).Open();
        var bot = new ShapesBot();
        var input = rig.Host.Runtime.Input;
        var pointer = new PointerMove();
        var turn = new BotTurn(rig.Host.Runtime, Blunder: true, new GameRandom(seed));
        var starts = Enumerable.Range(0, 3).Select(i => rig.Piece(i).Transform.Position).ToList();
        var moves = new List<BotMove>();
        // Runs on for 300 frames, long after one drag needs, so a second move would show up in the
        // list.
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            // The bot is asked only while the pointer is idle, so a drag under way is never
            // replaced.
            if (!pointer.Busy && bot.NextMove(rig.Puzzle, turn) is { } move)
            {
                pointer.Start(input, move);
                moves.Add(move);
            }
            rig.Host.Frame();
            pointer.Step(input);
        }

        var drag = Assert.Single(moves);
        Assert.True(drag.IsDrag);
        Assert.Equal(rig.Screen(rig.Target.Transform.Position), drag.To);
        // Finds the dragged piece by matching the drag's start with the screen points of the
        // pieces' first positions.
        var dragged = Enumerable.Range(0, 3).Single(i => rig.Screen(starts[i]) == drag.From);
        Assert.NotEqual(rig.Answer, dragged);
        Assert.Empty(rig.Patch.Reports);
        // The wrong piece must be back at its start, along with the two that were not touched.
        Assert.Equal(starts, Enumerable.Range(0, 3).Select(i => rig.Piece(i).Transform.Position));
    }
}
