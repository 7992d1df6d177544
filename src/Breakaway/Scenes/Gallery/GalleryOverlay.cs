/*
 * Draws the gallery's bars and words straight onto the screen canvas, reading everything afresh
 * from the GalleryBrowser on each call. Draw finds the browser in the active scene, keeps it until
 * the scene changes, and leaves without drawing when there is none. It changes nothing in the
 * browser, and its sizes follow the canvas, so a resized window needs no extra handling.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Desktop.Rendering;
using Breakaway.Host.Loop;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.Gallery;

/// <summary>The gallery's captions: the section and the item's name (in the title font) at the top, the clip or step playing, and how to browse at the bottom.</summary>
public sealed class GalleryOverlay(Runtime runtime) : IScreenLayer
{
    private static readonly Colour Bar = Palette.Outline.WithAlpha(0.78f);
    private static readonly Colour Faint = Palette.TextWhite.WithAlpha(0.75f);

    private Scene? seen;
    private GalleryBrowser? browser;

    public void Draw(ScreenCanvas canvas)
    {
        // The search runs only when the active scene changes, not on each draw. A browser added to
        // a scene already seen is therefore not picked up.
        if (runtime.ActiveScene != seen)
        {
            seen = runtime.ActiveScene;
            browser = seen?.FindAll<GalleryBrowser>().FirstOrDefault();
        }
        // The kept reference can outlive its object, hence the destroyed check. The count is
        // checked before Current, which would index into an empty list.
        if (browser is null || browser.IsDestroyed || browser.Items.Count == 0) return;

        var size = canvas.Size;
        // Sizes are shares of the shorter side, so they hold in portrait and landscape. At 1920 by
        // 1080, u is 1080, the margin 37.8 and the top bar 270 tall.
        var u = MathF.Min(size.X, size.Y);
        var item = browser.Current;
        var margin = u * 0.035f;

        var top = new Vector2(size.X - 2f * margin, u * 0.25f);
        canvas.Panel(new Vector2(margin), top, u * 0.045f, Bar);
        canvas.Text(item.Section.ToUpperInvariant(), new Vector2(margin * 2f, margin * 1.6f), u * 0.042f, Palette.PanelHeader);
        canvas.Text(item.Name, new Vector2(margin * 2f, margin * 1.6f + u * 0.055f), u * 0.09f, Palette.TextWhite);
        var label = browser.StepLabel;
        // The label is empty for an item without steps.
        if (label.Length > 0) canvas.Text(label, new Vector2(margin * 2f, margin * 1.6f + u * 0.16f), u * 0.045f, Palette.CountdownFull);

        var counter = $"{browser.Index + 1} / {browser.Items.Count}";
        // Text is placed by its left edge, so its width is measured first to line it up on the
        // right. A counter 100 wide on a 1920 canvas starts at 1920 - 75.6 - 100 = 1744.4.
        var counterSize = canvas.Measure(counter, u * 0.042f);
        canvas.Text(counter, new Vector2(size.X - margin * 2f - counterSize.X, margin * 1.6f), u * 0.042f, Faint);
        if (browser.Triangles > 0)
        {
            var tris = $"{browser.Triangles:N0} triangles";
            var trisSize = canvas.Measure(tris, u * 0.036f);
            canvas.Text(tris, new Vector2(size.X - margin * 2f - trisSize.X, margin * 1.6f + u * 0.17f), u * 0.036f, Faint);
        }

        foreach (var caption in item.Captions)
        {
            // Captions are given in sprite-world units, so both place and height are converted for
            // the current canvas. At 0.01 units per pixel, a caption 0.5 units tall comes out 50
            // pixels high.
            var at = SpriteCamera.WorldToScreen(caption.At, size);
            var points = caption.Size / SpriteCamera.UnitsPerPixel(size);
            canvas.TextCentred(caption.Text, at, points, caption.Colour);
        }

        var bottomHeight = u * 0.1f;
        // Y grows downwards, so the bar's top edge is the height less margin and bar: 1080 - 37.8
        // - 108 = 934.2.
        var bottom = new Vector2(margin, size.Y - margin - bottomHeight);
        canvas.Panel(bottom, new Vector2(size.X - 2f * margin, bottomHeight), u * 0.04f, Bar);
        var hint = item.Sound is null ? "LEFT / RIGHT  browse" : "LEFT / RIGHT  browse     SPACE  sound";
        canvas.TextCentred(hint, bottom + new Vector2((size.X - 2f * margin) / 2f, bottomHeight / 2f), u * 0.045f, Palette.TextWhite);
    }
}
