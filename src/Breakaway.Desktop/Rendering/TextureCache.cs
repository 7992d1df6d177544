using System.Runtime.InteropServices;
using Breakaway.Host.Services;
using Raylib_cs;
using HostTexture = Breakaway.Host.Rendering.Texture;

namespace Breakaway.Desktop.Rendering;

/// <summary>
/// Uploads each game texture the first time it is drawn and keeps it, with mipmaps read trilinearly so a
/// picture drawn smaller than it is stays smooth instead of sparkling. A picture that cannot be loaded is
/// reported once and drawn as plain white, so the colour it is tinted with still shows. Pixels made in code
/// are let go once uploaded: the driver holds its own copy.
/// </summary>
internal sealed class TextureCache(Log log) : IDisposable
{
    private readonly Dictionary<HostTexture, Texture2D> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<uint> softEdged = [];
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

    /// <summary>
    /// Whether the texture made of pixels in code has partly clear pixels, as a painted line's feathered edge:
    /// such a mesh needs blending to look as drawn.
    /// </summary>
    public bool IsSoftEdged(uint id) => softEdged.Contains(id);

    public void Dispose()
    {
        foreach (var texture in uploaded.Values)
        {
            if (texture.Id != White.Id) Raylib.UnloadTexture(texture);
        }
        uploaded.Clear();
        softEdged.Clear();
    }

    private unsafe Texture2D Upload(HostTexture texture)
    {
        Texture2D gpu;
        if (texture.Pixels is { } pixels)
        {
            var length = RgbaMipChain.Length(texture.Width, texture.Height, out var levels);
            // Off the managed heap: the levels only pass through to GL, and a picture first shown mid-run makes no garbage.
            var chain = (byte*)NativeMemory.Alloc((nuint)length);
            try
            {
                RgbaMipChain.Fill(pixels, texture.Width, texture.Height, new Span<byte>(chain, length));
                var image = new Image { Data = chain, Width = texture.Width, Height = texture.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = Raylib.LoadTextureFromImage(image);
            }
            finally
            {
                NativeMemory.Free(chain);
            }
            if (Raylib.IsTextureValid(gpu) && HasPartAlpha(pixels)) softEdged.Add(gpu.Id);
            texture.ReleasePixels();
        }
        else if (texture.FilePath is { } path)
        {
            // raylib shrinks the levels on the CPU, weighting colour by alpha.
            var image = Raylib.LoadImage(path);
            if (image.Mipmaps == 1 && Raylib.IsImageValid(image)) Raylib.ImageMipmaps(ref image);
            gpu = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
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
        Raylib.SetTextureFilter(gpu, gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>Whether any pixel of the RGBA8 <paramref name="pixels"/> is neither fully clear nor fully solid.</summary>
    public static bool HasPartAlpha(ReadOnlySpan<byte> pixels)
    {
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] is not (0 or 255)) return true;
        }
        return false;
    }
}
