using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Breakaway.Host.Services;
using Raylib_cs;

namespace Breakaway.Desktop;

/// <summary>
/// raylib's own lines (the window, GL, the audio device) go into the game's log beside its own, so they reach
/// the console only with --verbose; its errors are warnings the player sees. The line it gives for a glyph
/// taller than the font's line height (the tall bar of our display font) is dropped: harmless, and it greeted
/// every start. Lines under warnings are not kept; the one naming the GL renderer is remembered. raylib may
/// call this from the threads that rasterise fonts; the log it writes to is set once before the window opens.
/// </summary>
internal static unsafe class RaylibLog
{
    private const string TallGlyph = "size is bigger than expected font size";
    private const string RendererLine = "> Renderer:";

    private static volatile Log? target;
    private static volatile string? renderer;

    /// <summary>The GL renderer raylib named when the window opened, if it has.</summary>
    public static string? Renderer => renderer;

    public static void Install(Log log)
    {
        target = log;
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Whether raylib's line is worth keeping.</summary>
    public static bool Shows(string message) => !message.Contains(TallGlyph, StringComparison.Ordinal);

    /// <summary>The renderer in raylib's line about the GL device ("    > Renderer: llvmpipe ..."), or null for any other line.</summary>
    public static string? RendererIn(string message)
    {
        var line = message.AsSpan().Trim();
        return line.StartsWith(RendererLine, StringComparison.Ordinal) ? line[RendererLine.Length..].Trim().ToString() : null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if ((TraceLogLevel)level < TraceLogLevel.Warning)
        {
            if (RendererIn(message) is { } named) renderer = named;
            return;
        }
        if (!Shows(message) || target is not { } log) return;
        var line = $"{Prefix((TraceLogLevel)level)}{message}";
        if ((TraceLogLevel)level >= TraceLogLevel.Error) log.Warn(line);
        else log.Write(line);
    }

    private static string Prefix(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };
}
