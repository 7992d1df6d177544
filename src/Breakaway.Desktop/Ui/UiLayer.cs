using Breakaway.Desktop.Rendering;
using Breakaway.Desktop.Ui.Text;
using Breakaway.Host.Loop;
using Breakaway.Host.Services;
using Breakaway.Host.UI;
using Raylib_cs;

namespace Breakaway.Desktop.Ui;

/// <summary>
/// The game's on-screen UI over the 3D view and the sprites: every shown graphic of the active canvases,
/// back to front as the UI model lists them, in view pixels (the model lays out in the game view's pixels,
/// which the window maps through its letterbox). Everything goes through one shader and one batch.
/// </summary>
public sealed class UiLayer : IScreenLayer, IDisposable
{
    private readonly Runtime runtime;
    private readonly TextureCache textures;
    private readonly SdfFontLibrary fonts;
    private readonly UiShader shader = new();
    private readonly CornerField corners = new();
    private readonly UiQuadWriter quads = new();
    private readonly ImageDrawer images;
    private readonly LabelDrawer labels;
    private UiSystem? ui;

    /// <summary>Needs the window open (it makes GL objects); the fonts come from <paramref name="labelFonts"/>.</summary>
    internal UiLayer(Runtime runtime, Log log, SdfFontMaking labelFonts, TextureCache textures)
    {
        this.runtime = runtime;
        this.textures = textures;
        fonts = new SdfFontLibrary(log, labelFonts);
        images = new ImageDrawer(quads, textures, corners);
        labels = new LabelDrawer(quads, fonts, Labels);
    }

    public LabelCache Labels { get; } = new();

    public void Draw(ScreenCanvas canvas)
    {
        // The system is made by the first canvas; until then there is nothing to draw.
        ui ??= runtime.FindSystem<UiSystem>();
        if (ui is null) return;
        var list = ui.DrawList();
        if (list.Count == 0) return;

        var frame = runtime.Time.FrameCount;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader.Shader);
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            switch (item.Graphic)
            {
                case UiImage image:
                    images.Draw(item, image);
                    break;
                case UiText text:
                    labels.Draw(item, text, frame);
                    break;
            }
        }
        quads.Close();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        fonts.Dispose();
        corners.Dispose();
        shader.Dispose();
    }
}
