using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames;

/// <summary>
/// The frame a sprite-world mini-game sits in: a veil darkening the course below the HUD strip, the panel,
/// and on a canvas above them the title ribbon and a hint line on the panel.
/// </summary>
public static class SpriteWorldFrame
{
    /// <summary>The 1920 canvas units of the screen's height span the sprite world's 10 units.</summary>
    public const float CanvasUnitsPerWorldUnit = 192f;

    /// <summary>How far the panel's centre sits above the screen's middle, in canvas units (below: negative).</summary>
    private const float PanelCanvasY = -110f;

    public static readonly Vector2 PanelCentre = new(0f, PanelCanvasY / CanvasUnitsPerWorldUnit);

    /// <summary>The "Frame" object under <paramref name="root"/> with the veil and the panel; the caller may add more pictures before the <see cref="Heading"/>.</summary>
    public static SceneObject Backdrop(Scene scene, SceneObject root, Sprite veil, Sprite panel)
    {
        var frame = scene.CreateObject("Frame", root);
        var veilTop = SpriteCamera.HalfHeight - MiniGameUi.HudStrip / CanvasUnitsPerWorldUnit;
        var cover = SpriteWorldPicture.Add(scene, frame, "Veil", veil, -20, new Vector3(0f, (veilTop - SpriteCamera.HalfHeight) / 2f, 0f));
        cover.Transform.LocalScale = new Vector3(5.7f, veilTop + SpriteCamera.HalfHeight, 1f);
        cover.GetComponent<SpriteRenderer>()!.Colour = MiniGameUi.Scrim;
        SpriteWorldPicture.Add(scene, frame, "Panel", panel, -10, new Vector3(PanelCentre, 0f));
        return frame;
    }

    /// <summary>The title ribbon at the top of a panel area of <paramref name="areaSize"/> canvas units, and the hint line placed from that area's top.</summary>
    public static void Heading(Scene scene, SceneObject frame, Framed ribbon, string title, Vector2 areaSize,
        string hint, Vector2 hintAt, Vector2 hintSize, float hintFontSize)
    {
        var canvas = scene.CreateObject("Title", frame);
        canvas.AddComponent<Canvas>().SortOrder = MiniGameUi.CanvasSortOrder;
        var area = scene.CreateUi("PanelArea", canvas, UiAnchor.Centre, new Vector2(0f, PanelCanvasY), areaSize);
        MiniGameUi.Ribbon(scene, area.Owner, ribbon, title, new Vector2(0f, 70f), new Vector2(760f, 170f));
        MiniGameUi.Line(scene, area.Owner, "Hint", hint, UiAnchor.Top, hintAt, hintSize, hintFontSize);
    }
}
