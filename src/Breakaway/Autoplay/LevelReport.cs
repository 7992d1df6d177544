using System.Globalization;

namespace Breakaway.Autoplay;

/// <summary>How one played level ended, as the bot prints it; a lost level says how it was lost when the bot can tell.</summary>
public sealed record LevelReport(int Level, LevelResult Result, int Coins, float GameSeconds, string? Reason = null)
{
    public string Line =>
        string.Create(CultureInfo.InvariantCulture, $"level {Level}: {Words(Result)}{(Reason is null ? "" : $" ({Reason})")}, coins {Coins}, {GameSeconds:0.0} s");

    public static string Words(LevelResult result) => result switch
    {
        LevelResult.Completed => "completed",
        LevelResult.Failed => "failed",
        _ => "stuck",
    };
}
