/*
 * Resolves the path, creates its folder, reads the window's pixels back and exports them, logging
 * the outcome.
 */
using Breakaway.Host.Services;
using Raylib_cs;

namespace Breakaway.Desktop;

/// <summary>Saves what has been drawn so far this frame (the whole window, bars included) as a PNG.</summary>
internal static class Screenshot
{
    public static void Save(string file, Log log)
    {
        var path = Path.GetFullPath(file);
        try
        {
            // A folder that cannot be made ends in a warning, not an exception reaching the
            // caller.
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Screenshot {path} could not be saved: {e.Message}");
            return;
        }
        // Queued shapes are not in the framebuffer until flushed, so the picture would lack them.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) log.Write($"Screenshot saved to {path}");
        else log.Warn($"Screenshot {path} could not be saved.");
    }
}
