using System.Runtime.InteropServices;

namespace Breakaway.Desktop.Rendering;

/// <summary>GL entry points raylib does not pass on, looked up in the system's GL library; zero where it cannot be found by name.</summary>
internal static class GlLibrary
{
    public static nint Export(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out var gl) && NativeLibrary.TryGetExport(gl, name, out var function)
            ? function
            : 0;
}
