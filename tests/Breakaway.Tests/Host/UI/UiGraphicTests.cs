/*
 * Checks how UI graphics reach the draw list: fill, tints, pressed scale, order, pixel scale and
 * missing rects, with the quad geometry beneath them. UiTestScene supplies a canvas with the
 * buttons A and B, pointer helpers and a list of clicks, and its callback lets a test add
 * elements. ItemOf gives the drawn form of a graphic, which tests compare with the graphic's own
 * properties. The last test works on ScreenQuad alone.
 */
using System.Numerics;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;

namespace Breakaway.Tests.Host.UI;

public class UiGraphicTests
{
    /// <summary>
    /// Values are limited to 0 to 1, and NaN becomes 0 rather than reaching the quad arithmetic.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_in_range_and_shows_that_part_of_the_bar_from_the_left(float set, float kept)
    {
        UiImage bar = null!;
        var ui = new UiTestScene((scene, t) =>
        {
            var timer = scene.CreateUi("Timer", t.Canvas.Owner, UiAnchor.Top, new Vector2(0, -100), new Vector2(800, 60));
            // Stretched with no offset, the bar takes the timer's full 800 units.
            bar = scene.CreateUi("Bar", timer.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).AddImage(Colour.Hex("#FFBE0B"));
        });

        bar.FillAmount = set;

        Assert.Equal(kept, bar.FillAmount);
        var quad = ui.ItemOf(bar).DrawQuad;
        var filled = quad.LeftPart(bar.FillAmount);
        // The 800 units cover 400 pixels on this screen, so a quarter fill is 100 pixels wide. The
        // top-left corner must stay put as the fill changes.
        Assert.Equal(400f * kept, filled.Width, 3);
        Assert.Equal(quad.TopLeft, filled.TopLeft);
        Assert.Equal(quad.Height, filled.Height, 3);
    }

    /// <summary>
    /// The graphic's own Colour is left alone; the tint is multiplied in for the draw item, on the
    /// image and on the label below it.
    /// </summary>
    [Fact]
    public void A_non_interactable_button_is_greyed_out_with_its_label_and_ignores_clicks()
    {
        UiText label = null!;
        var ui = new UiTestScene((scene, t) =>
            label = scene.CreateUi("Label", t.A.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).AddText("Next", 64, Colour.White));
        var image = ui.A.GetComponent<UiImage>()!;

        ui.A.Interactable = false;
        ui.Tap(UiTestScene.OnA);

        Assert.Equal(UiButtonState.Disabled, ui.A.State);
        Assert.Equal(image.Colour * ui.A.DisabledTint, ui.ItemOf(image).Colour);
        Assert.Equal(label.Colour * ui.A.DisabledTint, ui.ItemOf(label).Colour);
        Assert.Empty(ui.Clicks);
        // Clicking from code is refused as well, not just pointer taps.
        Assert.False(ui.A.Click());

        ui.A.Interactable = true;
        // The tap left the pointer over A, so enabling it goes straight to Hover. The pointer must
        // move away before the untinted colour can be checked.
        Assert.Equal(UiButtonState.Hover, ui.A.State);
        ui.Host.PointerTo(UiTestScene.Outside.X, UiTestScene.Outside.Y);
        ui.Host.Frame();
        Assert.Equal(image.Colour, ui.ItemOf(image).Colour);
        ui.Tap(UiTestScene.OnA);
        Assert.Equal(["A"], ui.Clicks);
    }

    [Fact]
    public void A_pressed_button_is_tinted_and_drawn_squashed_about_its_centre_while_presses_still_see_its_full_size()
    {
        var ui = new UiTestScene();
        var image = ui.A.GetComponent<UiImage>()!;
        // Taken before the press, as the size and centre to compare with.
        var rest = ui.ItemOf(image);

        ui.Press(UiTestScene.OnA);
        var pressed = ui.ItemOf(image);

        Assert.Equal(UiButtonState.Pressed, ui.A.State);
        Assert.Equal(image.Colour * ui.A.PressedTint, pressed.Colour);
        // Quad is the area for presses and keeps its size, while DrawQuad shrinks. If both shrank,
        // a press near the edge could fall outside the button it had just squashed.
        Assert.Equal(rest.Quad, pressed.Quad);
        Assert.Equal(rest.DrawQuad.Width * ui.A.PressedScale, pressed.DrawQuad.Width, 3);
        Assert.Equal(rest.DrawQuad.Centre.X, pressed.DrawQuad.Centre.X, 3);
        Assert.Equal(rest.DrawQuad.Centre.Y, pressed.DrawQuad.Centre.Y, 3);

        // Moves off A with the press still held: A returns to Normal and full size at once,
        // without waiting for the release.
        ui.Host.PointerTo(UiTestScene.OnB.X, UiTestScene.OnB.Y);
        ui.Host.Frame();
        Assert.Equal(UiButtonState.Normal, ui.A.State);
        Assert.Equal(rest.DrawQuad, ui.ItemOf(image).DrawQuad);

        ui.Release(UiTestScene.OnB);
        Assert.Equal(UiButtonState.Hover, ui.B.State);
    }

    [Fact]
    public void The_draw_list_runs_back_to_front_over_canvases_and_hierarchy_and_leaves_out_hidden_graphics()
    {
        UiImage dialog = null!, hidden = null!, off = null!;
        UiText title = null!;
        var ui = new UiTestScene((scene, t) =>
        {
            // The higher sort order puts this canvas after the one holding A and B, so it is drawn
            // over them.
            var over = scene.CreateCanvas("Dialog", sortOrder: 10);
            dialog = scene.CreateUi("Panel", over.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).AddImage(Colour.Black.WithAlpha(0.6f));
            title = scene.CreateUi("Title", dialog.Owner, UiAnchor.Top, new Vector2(0, -200), new Vector2(900, 200)).AddText("ESCAPE", 120, Colour.White, UiFonts.Title);
            // Two ways of being left out: this object is inactive, while the next one is active
            // but has its image component disabled.
            hidden = scene.CreateUi("Hidden", dialog.Owner, UiAnchor.Centre, Vector2.Zero, new Vector2(10, 10), active: false).AddImage(Colour.White);
            off = scene.CreateUi("Off", t.A.Owner, UiAnchor.Centre, Vector2.Zero, new Vector2(10, 10)).AddImage(Colour.White);
            off.Enabled = false;
        });

        var order = ui.Ui.DrawList().Select(i => i.Graphic).ToList();

        // Later entries are drawn on top, so a parent such as the dialog panel comes before its
        // child title.
        Assert.Equal([ui.A.GetComponent<UiImage>()!, ui.B.GetComponent<UiImage>()!, dialog, title], order);
        Assert.DoesNotContain(hidden, order);
        Assert.DoesNotContain(off, order);
    }

    [Fact]
    public void Text_carries_its_pixel_scale_for_the_window_to_size_fonts_and_outlines()
    {
        UiText label = null!;
        var ui = new UiTestScene((scene, t) =>
        {
            label = scene.CreateUi("Coins", t.Canvas.Owner, UiAnchor.TopRight, new Vector2(-40, -40), new Vector2(300, 100)).AddText("120", 72, Colour.White, UiFonts.Number);
            label.OutlineWidth = 6;
        });

        // The scale goes from canvas units to pixels. It starts at 0.5, doubles with the label's
        // own scale, and doubles again when the screen is resized.
        Assert.Equal(0.5f, ui.ItemOf(label).PixelScale, 4);
        label.Transform.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(1f, ui.ItemOf(label).PixelScale, 4);
        ui.Host.Runtime.Screen.Resize(1080, 1920);
        Assert.Equal(2f, ui.ItemOf(label).PixelScale, 4);
    }

    /// <summary>
    /// The graphic is put on an object without a UiRect, and three frames run so that a report
    /// repeated per frame would be counted.
    /// </summary>
    [Fact]
    public void A_graphic_without_a_rect_is_reported_once()
    {
        var ui = new UiTestScene((scene, t) => scene.CreateObject("Loose", t.Canvas.Owner).AddComponent<UiImage>());

        ui.Host.Frames(3);

        Assert.Equal(1, ui.Host.LogLines.Count(l => l.Contains("UiImage on 'Loose' has no UiRect")));
    }

    [Fact]
    public void A_quad_edge_on_contains_nothing_and_a_fitted_picture_keeps_its_proportions()
    {
        var quad = new ScreenQuad(new Vector2(0, 0), new Vector2(200, 0), new Vector2(200, 100), new Vector2(0, 100));
        // Moves the right corners onto the left ones, leaving a quad of zero width, as when a card
        // is seen from the side.
        var edgeOn = quad with { TopRight = quad.TopLeft, BottomRight = quad.BottomLeft };

        // Points on the border count as inside, yet the flattened quad rejects even a point on its
        // line.
        Assert.True(quad.Contains(new Vector2(200, 50)));
        Assert.False(quad.Contains(new Vector2(201, 50)));
        Assert.False(edgeOn.Contains(new Vector2(0, 50)));

        // The argument is width over height. In a 200 by 100 quad, 1 gives a 100 square centred
        // with 50 on each side, and 4 gives 200 by 50 with 25 above and below.
        var square = quad.Fit(1f);
        Assert.Equal(new ScreenRect(50, 0, 100, 100), square.Bounds);
        var wide = quad.Fit(4f);
        Assert.Equal(new ScreenRect(0, 25, 200, 50), wide.Bounds);
    }
}
