using System.Runtime.InteropServices;

namespace Breakaway.Desktop.Input;

/// <summary>
/// Every press and release of the pointer's left button, from a second connection to the X server that asks
/// XInput2 for raw button events on the root window. raylib looks at the button once a frame, so a click that
/// starts and ends between two frames never reaches it; these events do, one for each. Null where there is no
/// X server or no XInput2: the window then keeps raylib's look once a frame.
/// </summary>
internal sealed unsafe class XInputButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int MaskBytes = 3;

    private readonly int opcode;
    private readonly IntPtr root;
    private IntPtr display;

    private XInputButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        root = NativeMethods.XDefaultRootWindow(display);
    }

    public static XInputButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = NativeMethods.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (NativeMethods.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || !Select(display))
            {
                _ = NativeMethods.XCloseDisplay(display);
                return null;
            }
            return new XInputButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Hands every press and release that came since the last call to <paramref name="queue"/>, in order.
    /// <paramref name="takes"/> says whether the window takes a press with the pointer at a root-window point.</summary>
    public void Drain(ButtonPresses queue, Func<int, int, bool> takes)
    {
        if (display == IntPtr.Zero) return;
        bool? taken = null;
        var buffer = stackalloc long[24];
        while (NativeMethods.XPending(display) > 0)
        {
            _ = NativeMethods.XNextEvent(display, buffer);
            var cookie = (EventCookie*)buffer;
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || NativeMethods.XGetEventData(display, cookie) == 0) continue;
            try
            {
                if (((RawEvent*)cookie->Data)->Detail != LeftButton) continue;
                if (cookie->EventType == RawButtonPress) queue.Press(taken ??= Takes(takes));
                else if (cookie->EventType == RawButtonRelease) queue.Release();
            }
            finally
            {
                NativeMethods.XFreeEventData(display, cookie);
            }
        }
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        _ = NativeMethods.XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    private bool Takes(Func<int, int, bool> takes) =>
        NativeMethods.XQueryPointer(display, root, out _, out _, out var x, out var y, out _, out _, out _) != 0 && takes(x, y);

    // Raw events go to every client that selects them on the root window, whichever window has the pointer
    // (from version 2.1 even while another client holds a grab), so 2.2 is asked for.
    private static bool Select(IntPtr display)
    {
        int major = 2, minor = 2;
        if (NativeMethods.XIQueryVersion(display, ref major, ref minor) != 0 || (major, minor) is ( < 2, _) or (2, < 1)) return false;
        var bits = stackalloc byte[MaskBytes];
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = MaskBytes, Mask = bits };
        if (NativeMethods.XISelectEvents(display, NativeMethods.XDefaultRootWindow(display), &mask, 1) != 0) return false;
        _ = NativeMethods.XFlush(display);
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // XGenericEventCookie, the part of an XEvent that carries an extension's event.
    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    // The head of XIRawEvent, up to the button number.
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    private static class NativeMethods
    {
        private const string X11 = "libX11.so.6";
        private const string Xi = "libXi.so.6";

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern IntPtr XOpenDisplay(IntPtr name);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int XCloseDisplay(IntPtr display);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern IntPtr XDefaultRootWindow(IntPtr display);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int XFlush(IntPtr display);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int XPending(IntPtr display);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int XNextEvent(IntPtr display, long* eventBuffer);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int XGetEventData(IntPtr display, EventCookie* cookie);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern void XFreeEventData(IntPtr display, EventCookie* cookie);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int XQueryPointer(IntPtr display, IntPtr window, out IntPtr rootReturn, out IntPtr childReturn, out int rootX, out int rootY, out int windowX, out int windowY, out uint buttons);

        [DllImport(Xi)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

        [DllImport(Xi)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);
    }
}
