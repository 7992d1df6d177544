using Raylib_cs;

namespace Breakaway.Desktop.Ui.Text;

/// <summary>A distance-field font with its atlas on the GPU (one channel, mipmapped so small text stays smooth).</summary>
internal sealed class SdfFont : IDisposable
{
    /// <summary>Uploads <paramref name="mipmapped"/>: the atlas of <paramref name="data"/> followed by its smaller levels.</summary>
    public unsafe SdfFont(SdfFontData data, byte[] mipmapped, int levels)
    {
        Data = data;
        fixed (byte* pixels = mipmapped)
        {
            var image = new Image { Data = pixels, Width = data.AtlasWidth, Height = data.AtlasHeight, Mipmaps = levels, Format = PixelFormat.UncompressedGrayscale };
            Texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public SdfFontData Data { get; }
    public Texture2D Texture { get; }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
