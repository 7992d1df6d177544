using System.Globalization;

namespace Breakaway.Autoplay;

/// <summary>How one played level ended, as the bot prints it.</summary>
public sealed record LevelReport(int Level, LevelResult Result, int Coins, float GameSeconds)
{
    public string Line =>
        string.Create(CultureInfo.InvariantCulture, $"level {Level}: {Words(Result)}, coins {Coins}, {GameSeconds:0.0} s");

    public static string Words(LevelResult result) => result switch
    {
        LevelResult.Completed => "completed",
        LevelResult.Failed => "failed",
        _ => "stuck",
    };
}
