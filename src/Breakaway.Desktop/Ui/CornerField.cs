using Breakaway.Desktop.Ui.Text;
using Raylib_cs;

namespace Breakaway.Desktop.Ui;

/// <summary>
/// A disc as a distance field, nine-sliced through its centre to round a panel's corners: drawn in the UI
/// shader's field mode its edge stays sharp and smooth at any corner radius.
/// </summary>
internal sealed class CornerField : IDisposable
{
    public const int Size = 64;

    public unsafe CornerField()
    {
        // Levels made on the CPU: the software GL makes them by drawing, which cost the launch some 70 ms.
        var levels = MipChain.Of(Pixels(), Size, Size, out var count);
        fixed (byte* data = levels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = count, Format = PixelFormat.UncompressedGrayscale };
            Texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    /// <summary>128 on the circle touching the picture's edges, 255 at the centre, falling off outside at the same rate.</summary>
    public static byte[] Pixels()
    {
        var pixels = new byte[Size * Size];
        const float radius = Size / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = x + 0.5f - radius;
                var dy = y + 0.5f - radius;
                var inside = radius - MathF.Sqrt(dx * dx + dy * dy);
                pixels[y * Size + x] = (byte)Math.Clamp(MathF.Round((0.5f + inside / (2f * radius)) * 255f), 0f, 255f);
            }
        }
        return pixels;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
