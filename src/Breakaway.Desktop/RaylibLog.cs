using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Breakaway.Desktop;

/// <summary>
/// raylib's own lines, on standard error beside the game's log (standard output carries the bot's lines), less
/// the one it gives for a glyph taller than the font's line height (the tall bar of our display font):
/// harmless, and it greeted every start.
/// raylib may call this from the threads that rasterise fonts, so it keeps no state.
/// </summary>
internal static unsafe class RaylibLog
{
    private const string TallGlyph = "size is bigger than expected font size";

    public static void Install() => Raylib.SetTraceLogCallback(&Write);

    /// <summary>Whether raylib's line is worth showing a player.</summary>
    public static bool Shows(string message) => !message.Contains(TallGlyph, StringComparison.Ordinal);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if (!Shows(message)) return;
        Console.Error.WriteLine($"{Prefix((TraceLogLevel)level)}{message}");
    }

    private static string Prefix(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };
}
