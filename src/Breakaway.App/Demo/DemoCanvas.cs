using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.App.Demo;

/// <summary>
/// A result-style dialog of the game's own UI model over the sample scene's board: a rounded panel on a
/// darker lip, a title, a hint, a half-drained countdown bar, a counter, a button and a lamp the button
/// switches on and off. Its colours are found in screenshots by the window tests.
/// </summary>
public sealed class DemoCanvas : Behaviour
{
    public const string ClickedLine = "Demo button clicked";

    public static readonly Colour Panel = Colour.Hex("#FFF8EC");
    public static readonly Colour Lip = Colour.Hex("#E2C9A6");
    public static readonly Colour Ink = Colour.Hex("#3B2A4A");
    public static readonly Colour Title = Colour.Hex("#FF9F2E");
    public static readonly Colour Track = Colour.Hex("#3B2A4A");
    public static readonly Colour Fill = Colour.Hex("#5BD63C");
    public static readonly Colour Button = Colour.Hex("#FFA21F");
    public static readonly Colour ButtonLabel = Colour.Hex("#FFFFFF");
    public static readonly Colour LampOff = Colour.Hex("#8A8FA3");
    public static readonly Colour LampOn = Colour.Hex("#FFD23F");

    public const float BarFill = 0.5f;

    /// <summary>The counter's chip: a 32 px picture with a 4 px frame, nine-sliced at 10 px, two canvas units a pixel.</summary>
    public const int ChipFrame = 4;
    public const float ChipBorder = 10f;
    public const float ChipPixelsPerUnit = 50f;
    public static readonly Colour ChipFace = Colour.Hex("#FFF1B8");
    public static readonly Sprite ChipSprite = Sprite.Whole(FramedSquare(32, ChipFrame, Ink, ChipFace), ChipPixelsPerUnit);

    private UiImage lamp = null!;

    private bool on;

    public static void Build(Scene scene)
    {
        var canvas = scene.CreateCanvas("Demo Canvas", sortOrder: 1);
        var root = canvas.Owner;
        // Narrow and left of centre, to keep clear of the marker box, crate and banners the window tests look for.
        var centre = new Vector2(-30f, 40f);
        var size = new Vector2(680f, 760f);
        scene.CreateUi("Dialog Lip", root, UiAnchor.Centre, centre - new Vector2(0f, 16f), size).AddImage(Lip).CornerRadius = 56f;
        var dialog = scene.CreateUi("Dialog", root, UiAnchor.Centre, centre, size);
        dialog.AddImage(Panel).CornerRadius = 56f;

        var title = scene.CreateUi("Title", dialog.Owner, UiAnchor.Top, new Vector2(0f, -36f), new Vector2(640f, 120f))
            .AddText("Level 3", 104f, Title, UiFonts.Title);
        title.OutlineColour = Ink;
        title.OutlineWidth = 7f;
        scene.CreateUi("Hint", dialog.Owner, UiAnchor.Top, new Vector2(0f, -160f), new Vector2(640f, 70f))
            .AddText("Beat the clock!", 50f, Ink);

        var track = scene.CreateUi("Bar", dialog.Owner, UiAnchor.Top, new Vector2(0f, -262f), new Vector2(580f, 64f));
        track.AddImage(Track).CornerRadius = 32f;
        var fill = scene.CreateObject("Bar Fill", track.Owner).AddComponent<UiRect>().Stretch(8f, 8f, 8f, 8f);
        var fillImage = fill.AddImage(Fill);
        fillImage.CornerRadius = 24f;
        fillImage.FillAmount = BarFill;
        var chip = scene.CreateUi("Chip", dialog.Owner, UiAnchor.Top, new Vector2(0f, -344f), new Vector2(300f, 90f)).AddImage(Colour.White, ChipSprite);
        chip.Border = SliceBorder.All(ChipBorder);
        scene.CreateUi("Counter", chip.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero)
            .AddText("12 / 24", 60f, Ink, UiFonts.Number);

        var button = scene.CreateUi("Button", dialog.Owner, UiAnchor.Bottom, new Vector2(-90f, 70f), new Vector2(360f, 150f));
        button.AddImage(Button).CornerRadius = 75f;
        var label = scene.CreateObject("Label", button.Owner).AddComponent<UiRect>().Stretch(0f, 0f, 0f, 12f)
            .AddText("Tap me", 64f, ButtonLabel, UiFonts.Title);
        label.OutlineColour = Colour.Hex("#A8520A");
        label.OutlineWidth = 5f;
        label.RaycastTarget = false;

        var lamp = scene.CreateUi("Lamp", dialog.Owner, UiAnchor.Bottom, new Vector2(190f, 85f), new Vector2(120f, 120f)).AddImage(LampOff);
        lamp.CornerRadius = 60f;
        lamp.RaycastTarget = false;

        var behaviour = root.AddComponent(new DemoCanvas { lamp = lamp });
        button.AddButton(behaviour.Switch);
    }

    private static Texture FramedSquare(int size, int frame, Colour edge, Colour face)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var c = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y)) < frame ? edge : face;
                var i = (y * size + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), 255);
            }
        }
        return Texture.FromPixels("Demo chip", size, size, pixels);
    }

    /// <summary>The button's action: the lamp goes on or off, and the log says so.</summary>
    public void Switch()
    {
        on = !on;
        lamp.Colour = on ? LampOn : LampOff;
        Log.Write(ClickedLine);
    }
}
