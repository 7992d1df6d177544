/*
 * Places the title and the tagline's pill at fixed distances from the top of the canvas, the
 * tagline being a child of its pill so that both move together.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.Launch;

/// <summary>The game's name, big and outlined, with its one-line promise on a dark pill under it.</summary>
internal static class TitleHeading
{
    public const string Title = "BREAKAWAY";
    public const string Tagline = "Run. Solve. Break free.";

    public static void Build(Scene scene, SceneObject canvas)
    {
        var title = Shapes.OutlinedLabel(scene, canvas, "Title", UiAnchor.Top, new Vector2(0f, -250f), new Vector2(1060f, 240f), Title, 176f, UiFonts.Title, Palette.Outline, 14f);
        title.Wrap = false;

        // Radius 50 is half the height of 100, giving round ends.
        var badge = Shapes.Block(scene, canvas, "TaglineBadge", UiAnchor.Top, new Vector2(0f, -520f), new Vector2(720f, 100f), Palette.Shadow.WithAlpha(0.45f), 50f).Owner;
        // Under the stretch anchor a zero size means exactly as large as the pill.
        Shapes.Label(scene, badge, "Tagline", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Tagline, 56f, Palette.TextWhite, UiFonts.Body).Wrap = false;
    }
}
