/*
 * Lets the bot play the whole yard through StrategyDriver until the patch receives a report, then
 * checks the result, the number of drags and where the vehicles ended.
 */
using System.Numerics;
using Breakaway.MiniGames.UnblockSlider;
using Breakaway.Tests.Autoplay;

namespace Breakaway.Tests.MiniGames.UnblockSlider;

[Collection("RunEvents")]
public class UnblockBotTests
{
    [Fact]
    public void The_bot_parks_the_yard_in_three_drags_in_the_order_it_reads_off_the_layout()
    {
        var rig = new SliderRig(withRunManager: true).Open();
        var moves = StrategyDriver.Play(rig.Host, new UnblockBot(), rig.Puzzle, () => rig.Patch.Reports.Count > 0);

        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.Equal(3, moves);
        // No drag may run into a blocker, so the order has to be right first time.
        Assert.Equal(0, rig.Host.LogCount("Hereeee..........."));
        foreach (var piece in YardLayout.Pieces)
        {
            var at = rig.At(piece.Name);
            // Layout positions are relative to the yard's centre, so the centre is added before
            // comparing with world positions.
            Assert.True(Vector2.Distance(piece.End + UnblockSliderTemplate.YardCentre, new Vector2(at.X, at.Y)) < 1e-4f, $"{piece.Name} stands at {at}");
        }
    }
}
