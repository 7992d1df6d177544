using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Breakaway.Host.Services;
using Raylib_cs;

namespace Breakaway.Desktop;

/// <summary>
/// raylib's own lines (the window, GL, the audio device) go into the game's log beside its own, so they reach
/// the console only with --verbose; its errors are warnings the player sees. The line it gives for a glyph
/// taller than the font's line height (the tall bar of our display font) is dropped: harmless, and it greeted
/// every start. raylib may call this from the threads that rasterise fonts; the log it writes to is set once
/// before the window opens.
/// </summary>
internal static unsafe class RaylibLog
{
    private const string TallGlyph = "size is bigger than expected font size";

    private static volatile Log? target;

    public static void Install(Log log)
    {
        target = log;
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Whether raylib's line is worth keeping.</summary>
    public static bool Shows(string message) => !message.Contains(TallGlyph, StringComparison.Ordinal);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if (!Shows(message) || target is not { } log) return;
        var line = $"{Prefix((TraceLogLevel)level)}{message}";
        if ((TraceLogLevel)level >= TraceLogLevel.Error) log.Warn(line);
        else log.Write(line);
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
