using System.Numerics;
using Breakaway.Host.Services;
using Raylib_cs;

namespace Breakaway.Desktop.Rendering;

/// <summary>
/// The off-screen picture the 3D world is drawn into when it is drawn at fewer pixels than the view, then
/// stretched over the view with bilinear filtering. Made again only when the size it needs changes; if the GL
/// driver cannot make one, that is said once and the world is drawn straight into the window from then on.
/// </summary>
internal sealed class WorldTarget(Log log) : IDisposable
{
    private RenderTexture2D texture;
    private (int Width, int Height) size;
    private bool failed;

    /// <summary>Starts drawing into a picture of <paramref name="scale"/> of the view's pixels; false when there is none to draw into.</summary>
    public bool Begin(Letterbox view, float scale)
    {
        if (failed) return false;
        var wanted = (Math.Max(1, (int)MathF.Round(view.Width * scale)), Math.Max(1, (int)MathF.Round(view.Height * scale)));
        if (wanted != size && !Make(wanted)) return false;
        Raylib.BeginTextureMode(texture);
        return true;
    }

    public static void End() => Raylib.EndTextureMode();

    /// <summary>The picture over the whole view (which must be the current viewport), without blending: it is opaque.</summary>
    public void Show(Vector2 viewSize)
    {
        // Render textures are stored bottom row first, so the source runs upwards.
        var source = new Rectangle(0, 0, size.Width, -size.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture.Texture, source, new Rectangle(Vector2.Zero, viewSize), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Release();

    private bool Make((int Width, int Height) wanted)
    {
        Release();
        texture = Raylib.LoadRenderTexture(wanted.Width, wanted.Height);
        if (!Raylib.IsRenderTextureValid(texture))
        {
            if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
            failed = true;
            log.Warn($"The 3D world cannot be drawn off-screen at {wanted.Width}x{wanted.Height} on this GL driver; it is drawn at the window's full size.");
            return false;
        }
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        size = wanted;
        return true;
    }

    private void Release()
    {
        if (size == default) return;
        Raylib.UnloadRenderTexture(texture);
        size = default;
    }
}
