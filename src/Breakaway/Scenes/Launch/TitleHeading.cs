using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.Launch;

/// <summary>The game's name, big and outlined, with its one-line promise under it.</summary>
internal static class TitleHeading
{
    public const string Title = "BREAKAWAY";
    public const string Tagline = "Run. Solve. Break free.";

    public static void Build(Scene scene, SceneObject canvas)
    {
        var outline = Colour.Hex("#3B2A4A");
        var title = Shapes.Label(scene, canvas, "Title", UiAnchor.Top, new Vector2(0f, -260f), new Vector2(1040f, 230f), Title, 180f, Colour.White, UiFonts.Title);
        title.OutlineColour = outline;
        title.OutlineWidth = 12f;
        title.Wrap = false;
        var tagline = Shapes.Label(scene, canvas, "Tagline", UiAnchor.Top, new Vector2(0f, -490f), new Vector2(1000f, 90f), Tagline, 64f, Colour.White, UiFonts.Body);
        tagline.OutlineColour = outline;
        tagline.OutlineWidth = 6f;
    }
}
