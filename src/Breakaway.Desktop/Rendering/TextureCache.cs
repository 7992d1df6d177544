using Breakaway.Host.Services;
using Raylib_cs;
using HostTexture = Breakaway.Host.Rendering.Texture;

namespace Breakaway.Desktop.Rendering;

/// <summary>
/// Uploads each game texture the first time it is drawn and keeps it. A picture that cannot be loaded is
/// reported once and drawn as plain white, so the colour it is tinted with still shows. Pixels made in code
/// are let go once uploaded: the driver holds its own copy.
/// </summary>
internal sealed class TextureCache(Log log) : IDisposable
{
    private readonly Dictionary<HostTexture, Texture2D> uploaded = new(ReferenceEqualityComparer.Instance);
    private Texture2D white;

    /// <summary>A 1×1 white texture, for untextured quads.</summary>
    public Texture2D White
    {
        get
        {
            if (white.Id == 0) white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return white;
        }
    }

    public Texture2D Get(HostTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var found)) return found;
        var gpu = Upload(texture);
        uploaded[texture] = gpu;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var texture in uploaded.Values)
        {
            if (texture.Id != White.Id) Raylib.UnloadTexture(texture);
        }
        uploaded.Clear();
    }

    private unsafe Texture2D Upload(HostTexture texture)
    {
        Texture2D gpu;
        if (texture.Pixels is { } pixels)
        {
            fixed (byte* data = pixels)
            {
                var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = Raylib.LoadTextureFromImage(image);
            }
            texture.ReleasePixels();
        }
        else if (texture.FilePath is { } path)
        {
            gpu = Raylib.LoadTexture(path);
        }
        else
        {
            log.Warn($"Picture {texture.Name} was uploaded by an earlier window and its pixels let go; it is drawn plain.");
            return White;
        }
        if (!Raylib.IsTextureValid(gpu))
        {
            log.Warn($"Picture {texture.FilePath ?? texture.Name} could not be loaded; it is drawn plain.");
            return White;
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }
}
