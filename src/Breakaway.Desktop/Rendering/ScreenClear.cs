using Raylib_cs;

namespace Breakaway.Desktop.Rendering;

/// <summary>
/// Clears colour, depth and stencil in one call. raylib clears colour and depth only; with the window's
/// packed 24-bit depth and 8-bit stencil buffer, a depth clear that must keep the stencil bits is a masked
/// read-modify-write of every pixel in the software rasteriser, where clearing both is a plain fill.
/// Where the GL library cannot be found by name, raylib's own clear is used.
/// </summary>
internal static unsafe class ScreenClear
{
    private const uint ColourDepthStencil = 0x00004000 | 0x00000100 | 0x00000400;
    private static readonly delegate* unmanaged<uint, void> GlClear = (delegate* unmanaged<uint, void>)GlLibrary.Export("glClear");

    public static void To(Color colour)
    {
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        if (GlClear is not null) GlClear(ColourDepthStencil);
        else Rlgl.ClearScreenBuffers();
    }
}
