using System.Numerics;
using Breakaway.Art;
using Breakaway.Desktop.Rendering;
using Breakaway.Host.Loop;
using Breakaway.Host.Rendering;
using Breakaway.Scenes.Gallery;

namespace Breakaway.App.Gallery;

/// <summary>The two dark rounded bars the gallery's captions sit on, at the top and the bottom of the view.</summary>
public sealed class GalleryOverlay(Runtime runtime) : IScreenLayer
{
    private static readonly Colour Bar = Palette.Outline.WithAlpha(0.78f);

    public void Draw(ScreenCanvas canvas)
    {
        if (runtime.ActiveScene?.Name != GalleryScene.Name) return;
        var size = canvas.Size;
        var u = MathF.Min(size.X, size.Y);
        var margin = u * 0.035f;
        canvas.Panel(new Vector2(margin), new Vector2(size.X - 2f * margin, u * 0.25f), u * 0.045f, Bar);
        var bottomHeight = u * 0.1f;
        canvas.Panel(new Vector2(margin, size.Y - margin - bottomHeight), new Vector2(size.X - 2f * margin, bottomHeight), u * 0.04f, Bar);
    }
}
