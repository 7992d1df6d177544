using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames;

/// <summary>For pictures painted pixel by pixel from signed distances to their edges: the antialiasing ramp and the RGBA bytes.</summary>
public static class DistancePixels
{
    /// <summary>Coverage of a pixel a signed distance from an edge: a one-pixel antialiased ramp.</summary>
    public static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    /// <summary>Writes pixel (<paramref name="x"/>, <paramref name="y"/>) of a picture <paramref name="width"/> pixels wide.</summary>
    public static void Write(byte[] into, int width, int x, int y, Colour colour, float alpha)
    {
        var i = (y * width + x) * 4;
        into[i] = Byte(colour.R);
        into[i + 1] = Byte(colour.G);
        into[i + 2] = Byte(colour.B);
        into[i + 3] = Byte(alpha);
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
