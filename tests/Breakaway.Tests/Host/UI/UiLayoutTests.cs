/*
 * Checks where UI rects end up, in canvas units and in screen pixels, when windows, anchors,
 * parents or whole canvases change. The layout tests build a scene in a TestHost, alter it, and
 * compare ScreenRect, ScreenQuad or AnchoredPosition with numbers worked out by hand. Canvas units
 * run upwards from the canvas centre while screen pixels run downwards from the top-left, so
 * raising an element lowers its screen y. Build supplies the named layouts for the resizing
 * theory, and the helpers at the end absorb float rounding.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.UI;

public class UiLayoutTests
{
    /// <summary>
    /// The names must match the InlineData strings, and an unknown one throws rather than testing
    /// an unplaced rect. The frame at the end runs at the first window size, so a later Resize acts
    /// on an element that has already been through a frame.
    /// </summary>
    private static UiRect Build(TestHost host, string layout)
    {
        UiRect rect = null!;
        host.Build(scene =>
        {
            var canvas = scene.CreateCanvas("Canvas");
            var ui = scene.CreateObject("Element", canvas.Owner).AddComponent<UiRect>();
            rect = layout switch
            {
                "top-right corner" => ui.Place(UiAnchor.TopRight, new Vector2(-20, -30), new Vector2(200, 100)),
                "bottom-left anchor, centre pivot" => BottomLeftCentrePivot(ui),
                "stretched with margins" => ui.Stretch(left: 40, top: 100, right: 40),
                "centre, raised" => ui.Place(UiAnchor.Centre, new Vector2(0, 200), new Vector2(300, 300)),
                _ => throw new ArgumentException(layout),
            };
        });
        host.Frame();
        return rect;
    }

    /// <summary>
    /// The pivot is not set here and the expected numbers rely on it being the centre: a 200×100
    /// rect at (100, 100) spans 0..200 across and 50..150 up, so at half scale on a 960 high window
    /// its top is 960 − 75 = 885.
    /// </summary>
    private static UiRect BottomLeftCentrePivot(UiRect ui)
    {
        ui.AnchoredPosition = new Vector2(100, 100);
        ui.AnchorMin = Vector2.Zero;
        ui.AnchorMax = Vector2.Zero;
        ui.Size = new Vector2(200, 100);
        return ui;
    }

    // Every element is built on the 540×960 view and then the window is resized, so the second size
    // also shows the element following its anchors. 1280×720 fits the 1080×1920 reference at 0.375.
    [Theory]
    [InlineData("top-right corner", 540, 960, 430, 15, 100, 50)]
    [InlineData("top-right corner", 1280, 720, 1197.5, 11.25, 75, 37.5)]
    [InlineData("bottom-left anchor, centre pivot", 540, 960, 0, 885, 100, 50)]
    [InlineData("bottom-left anchor, centre pivot", 1280, 720, 0, 663.75, 75, 37.5)]
    [InlineData("stretched with margins", 540, 960, 20, 50, 500, 910)]
    [InlineData("stretched with margins", 1280, 720, 15, 37.5, 1250, 682.5)]
    [InlineData("centre, raised", 540, 960, 195, 305, 150, 150)]
    [InlineData("centre, raised", 1280, 720, 583.75, 228.75, 112.5, 112.5)]
    public void Anchored_and_pivoted_rects_land_where_their_anchors_say_at_each_window_size(
        string layout, int width, int height, float x, float y, float w, float h)
    {
        // For the top-right corner at 540×960 the scale is 0.5, so the right edge is 540 − 10 =
        // 530, the left edge 530 − 100 = 430 and the top 15. At 0.375 on 1280×720 the left edge
        // becomes 1280 − 7.5 − 75 = 1197.5.
        var host = new TestHost();
        var rect = Build(host, layout);
        host.Runtime.Screen.Resize(width, height);
        host.Frame();

        AssertRect(new ScreenRect(x, y, w, h), rect.ScreenRect);
    }

    [Fact]
    public void The_transform_stays_the_truth_so_world_positions_and_anchored_positions_agree()
    {
        var host = new TestHost();
        var rect = Build(host, "top-right corner");

        // Canvas units, origin at the canvas centre: the pivot sits 20 left of and 30 below the top-right corner.
        Assert.Equal(new Vector3(520, 930, 0), rect.Transform.Position);

        // Writing the transform must move the anchored position too. The anchor is the canvas
        // corner (540, 960), so a pivot at the centre reads (−540, −960), and the rect hangs left
        // and down from screen point (270, 480).
        rect.Transform.Position = new Vector3(0, 0, 0);
        Assert.Equal(new Vector2(-540, -960), rect.AnchoredPosition);
        AssertRect(new ScreenRect(170, 480, 100, 50), rect.ScreenRect);

        // After a resize the anchored position is what holds and the transform is what moves: the
        // canvas is now 1280 / 0.375 = 3413.33 wide, which puts the right anchor at 1706.667. The
        // height stays 1920, so y is still 0.
        host.Runtime.Screen.Resize(1280, 720);
        Assert.Equal(new Vector2(-540, -960), rect.AnchoredPosition);
        Assert.Equal(new Vector3(1706.667f - 540, 0, 0), rect.Transform.Position, new Vector3Within(0.01f));
    }

    [Fact]
    public void A_child_follows_its_parent_resizing_turning_and_scaling()
    {
        var host = new TestHost();
        UiRect panel = null!, badge = null!;
        host.Build(scene =>
        {
            var canvas = scene.CreateCanvas("Canvas");
            panel = scene.CreateUi("Panel", canvas.Owner, UiAnchor.Centre, Vector2.Zero, new Vector2(400, 200));
            badge = scene.CreateUi("Badge", panel.Owner, UiAnchor.TopRight, Vector2.Zero, new Vector2(40, 40));
        });

        // Panel centre (270, 480) on screen; its top-right corner is 100 right and 50 up at half scale.
        AssertRect(new ScreenRect(350, 430, 20, 20), badge.ScreenRect);

        // Widening the panel by 400 units moves its right edge 200 units, or 100 pixels, so the
        // badge goes from x 350 to 450 without its own anchored position changing.
        panel.Size = new Vector2(800, 200);
        AssertRect(new ScreenRect(450, 430, 20, 20), badge.ScreenRect);
        Assert.Equal(Vector2.Zero, badge.AnchoredPosition);

        // A quarter turn counter-clockwise carries the corner to the top-left, and the badge turns with it.
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Screen y points down, so a canvas turn of +90 reads as −90 here. The panel is 800×200 by
        // now: its corner offset (400, 100) turns into (−100, 400), which lands at (270 − 50, 480
        // − 200).
        var turned = badge.ScreenQuad;
        Assert.Equal(-90f, turned.RotationDegrees, 2);
        AssertPoint(new Vector2(220, 280), turned.TopRight);

        // The turn is undone first so that only the scale counts. Halving x brings the corner to
        // 270 + 100 = 370 and narrows the badge to 10 pixels, while its height stays 20.
        panel.Transform.LocalEulerAngles = Vector3.Zero;
        panel.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        AssertRect(new ScreenRect(360, 430, 10, 20), badge.ScreenRect);
    }

    [Fact]
    public void Changing_anchors_or_pivot_keeps_the_anchored_position_and_a_new_parent_keeps_the_local_one()
    {
        var host = new TestHost();
        UiRect rect = null!, other = null!;
        host.Build(scene =>
        {
            var canvas = scene.CreateCanvas("Canvas");
            other = scene.CreateUi("Other", canvas.Owner, UiAnchor.BottomLeft, new Vector2(100, 100), new Vector2(200, 200));
            rect = scene.CreateObject("Rect", canvas.Owner).AddComponent<UiRect>();
        });

        rect.AnchoredPosition = new Vector2(10, 20);
        // Anchor and pivot move to the top-left together. The offset (10, 20) is kept and now
        // counts from (−540, 960), which gives the local position (−530, 980).
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        Assert.Equal(new Vector2(10, 20), rect.AnchoredPosition);
        Assert.Equal(new Vector3(-530, 980, 0), rect.Transform.LocalPosition);

        // Taken before the parent changes, because keepWorldPlacement is judged by the rect
        // covering the same pixels afterwards.
        var before = rect.ScreenQuad;
        rect.Transform.SetParent(other.Transform, keepWorldPlacement: true);
        AssertRect(before.Bounds, rect.ScreenRect);
    }

    [Fact]
    public void A_copied_canvas_lays_out_for_the_screen_it_lands_on()
    {
        var host = new TestHost();
        var template = SceneObject.CreateTemplate("Dialog");
        host.Build(scene =>
        {
            template.AddComponent<Canvas>();
            scene.CreateObject("Close", template).AddComponent<UiRect>().Place(UiAnchor.TopRight, new Vector2(-20, -20), new Vector2(100, 100));
        });
        // The resize comes after the template is built and before it is copied, so a layout kept
        // from the 540×960 view would show. At 0.375 the right edge is 1280 − 7.5 and the button
        // is 37.5 wide, hence x 1235; no frame runs before the rect is read.
        host.Runtime.Screen.Resize(1280, 720);

        var copy = host.Runtime.Instantiate(template);
        var close = copy.FindChild("Close")!.GetComponent<UiRect>()!;

        AssertRect(new ScreenRect(1235, 7.5f, 37.5f, 37.5f), close.ScreenRect);
        Assert.Equal(new Vector2(-20, -20), close.AnchoredPosition);
    }

    [Theory]
    [InlineData(540, 960, 0.5, 1080, 1920)]
    [InlineData(1080, 1920, 1, 1080, 1920)]
    [InlineData(1080, 1080, 0.5625, 1920, 1920)]
    [InlineData(400, 960, 0.37037, 1080, 2592)]
    public void The_reference_resolution_fits_the_screen_and_the_spare_room_goes_to_the_longer_side(
        int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var screen = new Vector2(width, height);
        // The scale is the smaller of the two side ratios: 400×960 gives min(0.37037, 0.5), so the
        // width stays 1080 and the height grows to 960 / 0.37037 = 2592.
        Assert.Equal(scale, UiLayout.CanvasScale(screen, UiLayout.ReferenceResolution), 4);
        var size = UiLayout.CanvasSize(screen, UiLayout.ReferenceResolution);
        Assert.Equal(canvasWidth, size.X, 0);
        Assert.Equal(canvasHeight, size.Y, 0);
    }

    [Fact]
    public void An_element_outside_any_canvas_says_so()
    {
        var host = new TestHost();
        UiRect loose = null!;
        host.Build(scene => loose = scene.CreateObject("Loose").AddComponent<UiRect>());

        // Building the loose element succeeds; it is reading its screen placement that throws,
        // with the object's name in the message.
        var e = Assert.Throws<InvalidOperationException>(() => loose.ScreenQuad);
        Assert.Contains("'Loose' is not under a Canvas", e.Message);
    }

    private static void AssertRect(ScreenRect expected, ScreenRect actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f &&
            MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"Expected {expected}, got {actual}");
    }

    /// <summary>
    /// Equality within a tolerance cannot be matched by a real hash, so the hash is constant and
    /// close vectors never differ by it.
    /// </summary>
    private sealed class Vector3Within(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }

    private static void AssertPoint(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}");
}
