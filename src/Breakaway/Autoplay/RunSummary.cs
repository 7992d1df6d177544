/*
 * Condenses the level reports into one line of counts and totals.
 */
using System.Globalization;

namespace Breakaway.Autoplay;

/// <summary>The last line of an autoplay run, from the levels' reports.</summary>
public static class RunSummary
{
    public static string Line(IReadOnlyList<LevelReport> levels)
    {
        var completed = levels.Count(l => l.Result == LevelResult.Completed);
        var failed = levels.Count(l => l.Result == LevelResult.Failed);
        // Whatever neither completed nor failed is stuck: 5 levels with 3 completed and 1 failed
        // leave 1; at 0 the line omits it.
        var stuck = levels.Count - completed - failed;
        var coins = levels.Sum(l => l.Coins);
        var seconds = levels.Sum(l => l.GameSeconds);
        // The invariant culture keeps the decimal separator a dot on every machine.
        return string.Create(CultureInfo.InvariantCulture,
            $"autoplay: {levels.Count} levels, {completed} completed, {failed} failed{(stuck > 0 ? $", {stuck} stuck" : "")}, {coins} coins, {seconds:0.0} s of game time");
    }
}
