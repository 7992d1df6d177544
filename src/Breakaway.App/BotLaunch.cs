using System.Globalization;
using Breakaway.Autoplay;
using Breakaway.Host.Loop;
using Breakaway.Wardrobe;

namespace Breakaway.App;

/// <summary>Starts the bot for <c>--autoplay</c> and words the headless run's speed.</summary>
public static class BotLaunch
{
    public static PlayBot Start(Runtime runtime, LaunchOptions options, Action<string> print)
    {
        var bot = runtime.System<PlayBot>();
        bot.Levels = options.Levels;
        bot.LoseRate = options.LoseRate ?? 0;
        bot.Print = print;
        if (options.Shop) bot.Add(new ShopBot());
        if (options.AutoplayRelay) bot.Relay = move => print(RelayLine(move));
        return bot;
    }

    /// <summary>A relayed move for the outside driver, in whole view pixels: "tap X Y" or "drag X1 Y1 X2 Y2".</summary>
    public static string RelayLine(BotMove move) => move.IsDrag
        ? string.Create(CultureInfo.InvariantCulture, $"drag {Pixel(move.From.X)} {Pixel(move.From.Y)} {Pixel(move.To.X)} {Pixel(move.To.Y)}")
        : string.Create(CultureInfo.InvariantCulture, $"tap {Pixel(move.From.X)} {Pixel(move.From.Y)}");

    private static int Pixel(float at) => (int)MathF.Round(at);

    /// <summary>Without --data-dir the bot, or a planned course, plays on progress kept in memory, so it never moves a player's saved game and a seed replays exactly.</summary>
    public static bool KeepsProgressInMemory(LaunchOptions options) => (options.Autoplay || options.Course is not null) && options.DataDir is null;

    public static string Speed(long frames, float frameTime, TimeSpan wall)
    {
        var played = frames * (double)frameTime;
        var ratio = played / Math.Max(wall.TotalSeconds, 1e-9);
        return string.Create(CultureInfo.InvariantCulture, $"headless: {frames} frames, {played:0.0} s of play in {wall.TotalSeconds:0.00} s ({ratio:0}x real time)");
    }
}
