using Raylib_cs;

namespace Breakaway.Desktop.Ui.Text;

/// <summary>A distance-field font with its atlas on the GPU (one channel, mipmapped so small text stays smooth).</summary>
internal sealed class SdfFont : IDisposable
{
    public unsafe SdfFont(SdfFontData data)
    {
        Data = data;
        fixed (byte* pixels = data.Atlas)
        {
            var image = new Image { Data = pixels, Width = data.AtlasWidth, Height = data.AtlasHeight, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            Texture = Raylib.LoadTextureFromImage(image);
        }
        var texture = Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Texture = texture;
        Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public SdfFontData Data { get; }
    public Texture2D Texture { get; }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
