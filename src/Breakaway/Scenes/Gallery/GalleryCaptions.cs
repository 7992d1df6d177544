using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.Gallery;

/// <summary>
/// The gallery's words, as on-screen UI so the window sets them in the game's fonts: the section, the
/// item's name in the title font, the step playing, where the item stands in the list, its triangles, how
/// to browse, and the labels on the UI skin's pieces. The bars behind them are <see cref="GalleryOverlay"/>'s.
/// </summary>
public sealed class GalleryCaptions
{
    private const int Labels = 6;
    private const float U = 1080f;
    private const float Margin = 0.035f * U;
    private static readonly Colour Faint = Palette.TextWhite.WithAlpha(0.75f);

    private readonly Canvas canvas;
    private readonly UiText section;
    private readonly UiText name;
    private readonly UiText step;
    private readonly UiText counter;
    private readonly UiText triangles;
    private readonly UiText hint;
    private readonly UiText[] labels;

    public GalleryCaptions(Scene scene)
    {
        canvas = scene.CreateCanvas("Captions");
        var root = canvas.Owner;
        section = Text(scene, root, UiAnchor.TopLeft, new Vector2(2f * Margin, -1.6f * Margin), new Vector2(0.6f * U, 0.06f * U), 0.042f, Palette.PanelHeader, UiAlignment.TopLeft);
        counter = Text(scene, root, UiAnchor.TopRight, new Vector2(-2f * Margin, -1.6f * Margin), new Vector2(0.3f * U, 0.06f * U), 0.042f, Faint, UiAlignment.TopRight);
        name = Text(scene, root, UiAnchor.TopLeft, new Vector2(2f * Margin, -1.6f * Margin - 0.06f * U), new Vector2(U - 4f * Margin, 0.11f * U), 0.09f, Palette.TextWhite, UiAlignment.TopLeft);
        name.Font = UiFonts.Title;
        name.OutlineColour = Palette.Outline;
        name.OutlineWidth = 5f;
        step = Text(scene, root, UiAnchor.TopLeft, new Vector2(2f * Margin, -1.6f * Margin - 0.165f * U), new Vector2(0.6f * U, 0.06f * U), 0.045f, Palette.CountdownFull, UiAlignment.TopLeft);
        triangles = Text(scene, root, UiAnchor.TopRight, new Vector2(-2f * Margin, -1.6f * Margin - 0.17f * U), new Vector2(0.4f * U, 0.06f * U), 0.036f, Faint, UiAlignment.TopRight);
        hint = Text(scene, root, UiAnchor.Bottom, new Vector2(0f, Margin), new Vector2(U - 2f * Margin, 0.1f * U), 0.045f, Palette.TextWhite, UiAlignment.Centre);
        labels = [.. Enumerable.Range(0, Labels).Select(_ => Text(scene, root, UiAnchor.Centre, Vector2.Zero, new Vector2(U, 0.1f * U), 0.05f, Palette.TextWhite, UiAlignment.Centre))];
    }

    /// <summary>Shows the words of the browser's current item and step.</summary>
    public void Show(GalleryBrowser browser)
    {
        var item = browser.Current;
        section.Text = item.Section.ToUpperInvariant();
        name.Text = item.Name;
        step.Text = browser.StepLabel;
        counter.Text = browser.Counter;
        triangles.Text = browser.TriangleLabel;
        hint.Text = item.Sound is null ? "LEFT / RIGHT  browse" : "LEFT / RIGHT  browse     SPACE  sound";
        // Sprite-world units to canvas units: the sprite view is ten units tall, the canvas is its own height.
        var perUnit = canvas.Size.Y / (2f * SpriteCamera.HalfHeight);
        for (var i = 0; i < labels.Length; i++)
        {
            var label = labels[i];
            var caption = i < item.Captions.Count ? item.Captions[i] : null;
            label.Owner.SetActive(caption is not null);
            if (caption is null) continue;
            label.Text = caption.Text;
            label.Colour = caption.Colour;
            label.FontSize = caption.Size * perUnit;
            label.Owner.GetComponent<UiRect>()!.AnchoredPosition = caption.At * perUnit;
        }
    }

    private static UiText Text(Scene scene, SceneObject parent, UiAnchor anchor, Vector2 at, Vector2 size, float height, Colour colour, UiAlignment alignment)
    {
        var text = scene.CreateUi("Caption", parent, anchor, at, size).AddText("", height * U, colour);
        text.Alignment = alignment;
        text.Wrap = false;
        return text;
    }
}
