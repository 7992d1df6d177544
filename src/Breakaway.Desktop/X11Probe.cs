/*
 * Turns a trial connection to an X server into one of three answers. Try opens the display through
 * Xlib, queries GLX through libGL on that connection and closes it before returning; a missing
 * library or entry point becomes an answer too, not an exception.
 */
using System.Runtime.InteropServices;

namespace Breakaway.Desktop;

/// <summary>Opens an X display and asks for GLX on it, then closes it again: the check raylib does not make before it relies on both.</summary>
public static class X11Probe
{
    public enum Result
    {
        Usable,
        CannotOpen,
        NoGl,
    }

    public static Result Try(string display)
    {
        try
        {
            var connection = NativeMethods.XOpenDisplay(display);
            if (connection == IntPtr.Zero) return Result.CannotOpen;
            // The connection is owned here from now on, so the finally closes it whatever the GLX
            // call returns or throws.
            try
            {
                return NativeMethods.GlxQueryExtension(connection, out _, out _) != 0 ? Result.Usable : Result.NoGl;
            }
            finally
            {
                _ = NativeMethods.XCloseDisplay(connection);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Imports bind on first call, so a missing library surfaces only here; without libGL
            // the answer is CannotOpen, even though the display had opened.
            return Result.CannotOpen;
        }
    }

    private static class NativeMethods
    {
        [DllImport("libX11.so.6")]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

        [DllImport("libX11.so.6")]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int XCloseDisplay(IntPtr display);

        // Xlib's Bool is an int.
        [DllImport("libGL.so.1", EntryPoint = "glXQueryExtension")]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int GlxQueryExtension(IntPtr display, out int errorBase, out int eventBase);
    }
}
