/*
 * Lets ColorPuzzleBot play all five pictures, once to win and once to lose on purpose. A win takes
 * two moves, one for each right pencil, and a deliberate loss takes one, since a wrong pencil ends
 * the quiz at once.
 */
using Breakaway.MiniGames.ColouringQuiz;
using Breakaway.Tests.Autoplay;

namespace Breakaway.Tests.MiniGames.ColouringQuiz;

[Collection("RunEvents")]
public class ColorPuzzleBotTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void It_colours_each_picture_with_its_two_pencils_from_what_it_sees(int quiz)
    {
        var rig = QuizRig.Showing(quiz);
        var moves = StrategyDriver.Play(rig.Host, new ColorPuzzleBot(), rig.Puzzle, () => rig.Patch.Reports.Count > 0);
        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.Equal(2, moves);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Losing_on_purpose_it_takes_the_pencil_of_a_colour_the_picture_has_nowhere_once(int quiz)
    {
        var rig = QuizRig.Showing(quiz);
        var moves = StrategyDriver.Play(rig.Host, new ColorPuzzleBot(), rig.Puzzle, () => rig.Patch.Reports.Count > 0, blunder: true);
        // Gives a second report time to appear, so the single Fail is known to be final.
        rig.Host.Advance(1f);
        Assert.Equal(["Fail"], rig.Patch.Reports);
        Assert.Equal(1, moves);
    }
}
