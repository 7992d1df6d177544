/*
 * Pins the exact wording of the bot's level lines and closing summary, including rounding and the
 * optional stuck count.
 */
using Breakaway.Autoplay;

namespace Breakaway.Tests.Autoplay;

public sealed class LevelLinesTests
{
    /// <summary>
    /// Seconds are printed with one decimal: 41.25 becomes 41.3, 9.94 becomes 9.9 and 300 keeps its
    /// ".0".
    /// </summary>
    [Theory]
    [InlineData(3, LevelResult.Completed, 24, 41.25f, "level 3: completed, coins 24, 41.3 s")]
    [InlineData(1, LevelResult.Failed, 0, 9.94f, "level 1: failed, coins 0, 9.9 s")]
    [InlineData(12, LevelResult.Stuck, 0, 300f, "level 12: stuck, coins 0, 300.0 s")]
    public void A_level_line_names_level_result_coins_and_game_seconds(int level, LevelResult result, int coins, float seconds, string line) =>
        Assert.Equal(line, new LevelReport(level, result, coins, seconds).Line);

    [Fact]
    public void The_summary_adds_up_the_levels_and_names_stuck_ones_only_when_there_are_some()
    {
        // Level 2 is failed and then repeated, and both attempts count: 3 levels, 0 + 12 + 24 = 36
        // coins and 30 + 12.5 + 31 = 73.5 s.
        LevelReport[] played = [new(1, LevelResult.Completed, 12, 30f), new(2, LevelResult.Failed, 0, 12.5f), new(2, LevelResult.Completed, 24, 31f)];
        Assert.Equal("autoplay: 3 levels, 2 completed, 1 failed, 36 coins, 73.5 s of game time", RunSummary.Line(played));
        Assert.Equal("autoplay: 1 levels, 0 completed, 0 failed, 1 stuck, 0 coins, 300.0 s of game time", RunSummary.Line([new(1, LevelResult.Stuck, 0, 300f)]));
    }
}
