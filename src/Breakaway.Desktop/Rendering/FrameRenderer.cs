using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Rendering;
using Breakaway.Host.Services;
using Raylib_cs;

namespace Breakaway.Desktop.Rendering;

/// <summary>
/// One picture: black bars, then inside the letterboxed view the sky, the 3D world, the sprite world and the
/// screen layers in order. Everything is in view pixels; the view gets its own GL viewport. The sky and the
/// 3D world may be drawn at a share of the view's pixels and stretched over it, under the sprites and the UI
/// at full size.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly Color Bars = new(0, 0, 0, 255);

    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly MeshLibrary meshes;
    private readonly WorldRenderer world;
    private readonly SpriteDrawer sprites;
    private readonly WorldTarget target;
    private RenderWorld? renderWorld;

    public FrameRenderer(Log log, string assetRoot)
    {
        textures = new TextureCache(log);
        fonts = new FontCache(log, assetRoot);
        meshes = new MeshLibrary(log, assetRoot);
        world = new WorldRenderer(meshes, textures);
        sprites = new SpriteDrawer(textures);
        target = new WorldTarget(log);
        Canvas = new ScreenCanvas(fonts, textures);
    }

    public ScreenCanvas Canvas { get; }

    /// <summary>Every game picture the window uploads, shared with the UI and particle layers.</summary>
    public TextureCache Textures => textures;
    public List<IWorldLayer> WorldLayers { get; } = [];
    public List<IScreenLayer> ScreenLayers { get; } = [];

    /// <summary>The frame, with the sky and the 3D world at <paramref name="worldScale"/> of the view's pixels.</summary>
    public void Draw(Runtime runtime, Letterbox view, IScreenLayer? overlay, float worldScale)
    {
        // Fetched once: the lookup by type costs an allocation each time.
        var render = renderWorld ??= runtime.System<RenderWorld>();
        var camera = runtime.MainCamera;
        var sky = world.SkyOf(render);
        var size = view.Size;
        Canvas.Size = size;
        if (worldScale < 1f && target.Begin(view, worldScale))
        {
            // The stretched picture covers the whole view, so the window itself needs no clear.
            ScreenClear.To(ScreenCanvas.ToColor(sky.Horizon));
            UseTarget(size);
            DrawWorld(render, sky, camera, size);
            WorldTarget.End();
            DrawBars(view);
            UseView(view);
            target.Show(size);
        }
        else
        {
            // Clearing to the horizon colour and drawing only the bars and the sky above the horizon
            // saves the software rasteriser a whole-window fill each frame.
            ScreenClear.To(ScreenCanvas.ToColor(sky.Horizon));
            DrawBars(view);
            UseView(view);
            DrawWorld(render, sky, camera, size);
            UseView(view);
        }
        sprites.Draw(render, size);
        foreach (var layer in ScreenLayers) layer.Draw(Canvas);
        overlay?.Draw(Canvas);
        Rlgl.DrawRenderBatchActive();
        UseWindow();
    }

    public void Dispose()
    {
        target.Dispose();
        world.Dispose();
        meshes.Dispose();
        fonts.Dispose();
        textures.Dispose();
    }

    private void DrawWorld(RenderWorld render, SkySettings sky, Camera? camera, Vector2 size)
    {
        DrawSky(sky, camera, size);
        if (camera is not null) world.Draw(render, camera, size, WorldLayers);
    }

    // The gradient runs from the top of the view down to where the horizon is seen; below it, the horizon colour.
    private void DrawSky(SkySettings sky, Camera? camera, Vector2 size)
    {
        var horizon = size.Y;
        if (camera is not null)
        {
            var forward = camera.Transform.Forward;
            var flat = new Vector3(forward.X, 0f, forward.Z);
            if (flat.LengthSquared() > 1e-6f)
            {
                var far = camera.Transform.Position + Vector3.Normalize(flat) * camera.FarClip * 0.5f;
                var seen = camera.WorldToScreenPoint(far, size);
                if (seen.Z > 0f) horizon = Math.Clamp(seen.Y, 0f, size.Y);
            }
        }
        if (horizon <= 0f) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Canvas.VerticalGradient(Vector2.Zero, new Vector2(size.X, horizon), sky.Top, sky.Horizon);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static void DrawBars(Letterbox view)
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        if (view.X > 0)
        {
            Raylib.DrawRectangle(0, 0, view.X, h, Bars);
            Raylib.DrawRectangle(view.X + view.Width, 0, w - view.X - view.Width, h, Bars);
        }
        if (view.Y > 0)
        {
            Raylib.DrawRectangle(0, 0, w, view.Y, Bars);
            Raylib.DrawRectangle(0, view.Y + view.Height, w, h - view.Y - view.Height, Bars);
        }
    }

    private static void UseView(Letterbox view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(view.X, Raylib.GetRenderHeight() - view.Y - view.Height, view.Width, view.Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, view.Width, view.Height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    // The off-screen picture is the view at fewer pixels: the same view points, mapped onto all of it.
    private static void UseTarget(Vector2 viewSize)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, viewSize.X, viewSize.Y, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    private static void UseWindow()
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, w, h, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }
}
