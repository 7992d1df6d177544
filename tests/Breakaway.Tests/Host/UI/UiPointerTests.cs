/*
 * Checks how pointer input reaches buttons, from picking the topmost element to running click
 * actions, and when a press is left for the world behind the UI. Tests mostly use UiTestScene,
 * whose Press, Release and Tap drive the pointer, then read Clicks, PressedButton or the press
 * count of a world system. The small runtime systems and the Board behaviour are probes that
 * record what reached them. Where the timing within a frame matters, a test feeds Input directly
 * and runs the frame itself.
 */
using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.UI;

public class UiPointerTests
{
    /// <summary>Stands in for the collider press routing: it runs after the UI and skips a taken press.</summary>
    private sealed class WorldPressRouting : RuntimeSystem
    {
        public int Presses;
        public override int Order => SystemOrder.PressRouting;

        protected override void AfterInput()
        {
            // PressTaken only means something once the UI has handled this frame's press, so the
            // probe depends on its Order coming after the UI's.
            if (Runtime.Input.PointerDown && !Runtime.Input.PressTaken) Presses++;
        }
    }

    /// <summary>
    /// Created from inside a click, so its count shows whether a system born in mid-frame still
    /// gets its late hook.
    /// </summary>
    private sealed class LateCounter : RuntimeSystem
    {
        public int LateFrames;
        public override int Order => SystemOrder.Effects;

        protected override void LateFrame() => LateFrames++;
    }

    /// <summary>
    /// Entries start with the owner's name as it is at click time, which tells apart the template's
    /// board and those of its copies.
    /// </summary>
    private sealed class Board : Behaviour
    {
        public List<string> Picks = [];

        public void Pick(int index) => Picks.Add($"{Owner.Name}:{index}");

        /// <summary>
        /// Climbs from the coin to its card and on to the card's parent, the picker root, so the
        /// entry names the copy that the coin argument belongs to. The coin must stay two levels
        /// below that root.
        /// </summary>
        public void ShowCoin(SceneObject coin) => Picks.Add($"{Owner.Name}:coin of {coin.Transform.Parent!.Parent!.Owner.Name}");
    }

    [Theory]
    [InlineData("button", true)]
    [InlineData("non-interactable button", true)]
    [InlineData("plain panel", true)]
    [InlineData("label", false)]
    [InlineData("inactive panel", false)]
    [InlineData("disabled image", false)]
    [InlineData("nothing", false)]
    public void The_ui_takes_a_press_before_the_world_collider_behind_it(string over, bool taken)
    {
        var ui = new UiTestScene((scene, t) =>
        {
            // The offset of −640 units is 320 pixels below the centre, so the element covers x
            // 170..370 and y 750..850, around the Outside point at (270, 800).
            var rect = scene.CreateUi("Over", t.Canvas.Owner, UiAnchor.Centre, new Vector2(0, -640), new Vector2(400, 200));
            // What counts is an active, enabled image: it takes the press even when fully
            // transparent or when its button is not interactable. Text alone lets the press
            // through, and "nothing" matches no case, leaving a bare rect.
            switch (over)
            {
                case "button": rect.AddImage(Colour.White); rect.AddButton(); break;
                case "non-interactable button": rect.AddImage(Colour.White); rect.AddButton().Interactable = false; break;
                case "plain panel": rect.AddImage(Colour.White.WithAlpha(0)); break;
                case "label": rect.AddText("Tap to escape", 60, Colour.White); break;
                case "inactive panel": rect.AddImage(Colour.White); rect.Owner.SetActive(false); break;
                case "disabled image": rect.AddImage(Colour.White).Enabled = false; break;
            }
        });
        // Asked for before the press, since asking is what brings a system into being; a later
        // call would miss the press it should count.
        var world = ui.Host.Runtime.System<WorldPressRouting>();

        ui.Press(UiTestScene.Outside);

        Assert.Equal(taken ? 0 : 1, world.Presses);
        Assert.Equal(taken, ui.Host.Runtime.Input.PressTaken);
    }

    [Fact]
    public void A_button_over_a_world_collider_gets_the_click_and_the_world_gets_nothing()
    {
        var ui = new UiTestScene();
        var world = ui.Host.Runtime.System<WorldPressRouting>();

        // Two taps are made and one world press is expected: the tap on A is kept by the UI, and
        // only the one in the gap gets through.
        ui.Tap(UiTestScene.OnA);
        ui.Tap(UiTestScene.Between);

        Assert.Equal(["A"], ui.Clicks);
        Assert.Equal(1, world.Presses);
    }

    [Theory]
    [InlineData("A", "A", "A")]
    [InlineData("A", "B", "")]
    [InlineData("B", "A", "")]
    [InlineData("A", "between", "")]
    [InlineData("between", "A", "")]
    [InlineData("A, off and back", "A", "A")]
    public void A_click_is_a_press_and_a_release_on_the_same_button(string pressOn, string releaseOn, string clicked)
    {
        var ui = new UiTestScene();
        // Names other than A and B fall through to the gap between the buttons, so a misspelt name
        // would quietly test an empty spot.
        Vector2 At(string name) => name switch { "A" => UiTestScene.OnA, "B" => UiTestScene.OnB, _ => UiTestScene.Between };

        // Only the part before the comma is a place; the rest of "A, off and back" selects the
        // detour below.
        ui.Press(At(pressOn.Split(',')[0]));
        if (pressOn.Contains("off and back"))
        {
            // The pointer moves while still held. IsPressed drops off the button and returns over
            // it, so leaving suspends the press rather than ending it.
            ui.Host.PointerTo(UiTestScene.OnB.X, UiTestScene.OnB.Y);
            ui.Host.Frame();
            Assert.False(ui.A.IsPressed);
            ui.Host.PointerTo(UiTestScene.OnA.X, UiTestScene.OnA.Y);
            ui.Host.Frame();
            Assert.True(ui.A.IsPressed);
        }
        ui.Release(At(releaseOn));

        Assert.Equal(clicked, string.Join(",", ui.Clicks));
        // Holds for cancelled presses too: a release clears the pressed button whether or not it
        // clicked.
        Assert.Null(ui.Ui.PressedButton);
    }

    [Fact]
    public void Buttons_click_while_time_is_frozen()
    {
        var ui = new UiTestScene();
        ui.Host.Time.TimeScale = 0f;
        // Read before the tap, so the equal value afterwards proves that no scaled time passed
        // while the click went through.
        var frozenAt = ui.Host.Time.Elapsed;

        ui.Tap(UiTestScene.OnB);

        Assert.Equal(["B"], ui.Clicks);
        Assert.Equal(frozenAt, ui.Host.Time.Elapsed);
    }

    [Fact]
    public void A_press_and_release_that_both_arrive_between_two_frames_still_click_once()
    {
        var ui = new UiTestScene();
        var input = ui.Host.Runtime.Input;

        // Both changes are fed before a single frame, so a check of the held state at frame time
        // alone would see no press at all.
        input.FeedPointer(UiTestScene.OnA, held: true);
        input.FeedPointer(UiTestScene.OnA, held: false);
        ui.Host.Frame();
        Assert.Equal(["A"], ui.Clicks);

        // Held on B, then released and pressed again on A before the next frame: that release ends B's
        // press (only the last position is known, so it is judged there) and must not click A.
        ui.Press(UiTestScene.OnB);
        input.FeedPointer(UiTestScene.OnB, held: false);
        input.FeedPointer(UiTestScene.OnA, held: true);
        ui.Host.Frame();
        // The one entry is from the first half of the test; B's release was judged over A, so
        // neither button added a click.
        Assert.Equal(["A"], ui.Clicks);
        Assert.Same(ui.A, ui.Ui.PressedButton);
    }

    [Fact]
    public void A_button_that_stops_being_interactable_during_the_press_does_not_click()
    {
        var ui = new UiTestScene();

        ui.Press(UiTestScene.OnA);
        // Switched off between press and release, then back on for a full tap. The single click
        // expected is that last tap's, so the interrupted press must leave nothing behind.
        ui.A.Interactable = false;
        ui.Release(UiTestScene.OnA);
        ui.A.Interactable = true;
        ui.Tap(UiTestScene.OnA);

        Assert.Equal(["A"], ui.Clicks);
    }

    [Fact]
    public void The_topmost_element_takes_the_press_by_canvas_sort_order_then_hierarchy()
    {
        UiButton low = null!, high = null!, child = null!, later = null!;
        var ui = new UiTestScene((scene, t) =>
        {
            // High sits exactly over A on a canvas with a higher order, and Low exactly under B on
            // a lower one, so these two pairs test sort order alone.
            var over = scene.CreateCanvas("Dialog", sortOrder: 10);
            high = scene.CreateUi("High", over.Owner, UiAnchor.Centre, new Vector2(-200, 0), new Vector2(100, 100)).AddButton(() => t.Clicks.Add("High"));
            high.Owner.AddComponent<UiImage>();
            var under = scene.CreateCanvas("Under", sortOrder: -5);
            low = scene.CreateUi("Low", under.Owner, UiAnchor.Centre, new Vector2(200, 0), new Vector2(100, 100)).AddButton();
            low.Owner.AddComponent<UiImage>();
            // Child is centred 100 units right of A's centre, at screen x 220, and covers
            // 205..235. It lies inside its parent's 95..245, so the child must win over the
            // parent.
            child = scene.CreateUi("Child", t.A.Owner, UiAnchor.Centre, new Vector2(100, 0), new Vector2(60, 60)).AddButton(() => t.Clicks.Add("Child"));
            child.Owner.AddComponent<UiImage>();
            // Later is a sibling created after B and covers x 385..415 within B's 295..445, so the
            // later sibling must win.
            later = scene.CreateUi("Later", t.Canvas.Owner, UiAnchor.Centre, new Vector2(260, 0), new Vector2(60, 60)).AddButton(() => t.Clicks.Add("Later"));
            later.Owner.AddComponent<UiImage>();
        });

        Assert.Same(high, ui.Ui.ButtonAt(UiTestScene.OnA));
        Assert.Same(ui.B, ui.Ui.ButtonAt(UiTestScene.OnB));
        Assert.Same(child, ui.Ui.ButtonAt(new Vector2(220, 480)));
        Assert.Same(later, ui.Ui.ButtonAt(new Vector2(400, 480)));

        // Changing the order at run time must take effect at the next lookup. With Dialog at −10
        // the list reads from back to front: −10, −5, then Hud.
        high.Owner.GetComponentInParent<Canvas>()!.SortOrder = -10;
        Assert.Same(ui.A, ui.Ui.ButtonAt(UiTestScene.OnA));
        Assert.Equal(["Dialog", "Under", "Hud"], ui.Ui.Canvases.Select(c => c.Owner.Name));
    }

    [Fact]
    public void A_tap_point_is_found_where_a_button_is_not_covered()
    {
        UiRect cover = null!;
        var ui = new UiTestScene((scene, t) =>
        {
            // Covers A (screen x 95..245) from x 215 to its right edge, and all of B.
            cover = scene.CreateUi("Cover", t.Canvas.Owner, UiAnchor.Centre, new Vector2(125, 0), new Vector2(470, 400));
            cover.AddImage(Colour.Black.WithAlpha(0.5f));
        });

        // A's left part, x 95..215, is still free, so a point must be found there, and tapping it
        // proves that it works. B is wholly covered and gives null, although the cover is half
        // transparent.
        var point = ui.Ui.FindTapPoint(ui.A);

        Assert.NotNull(point);
        Assert.InRange(point.Value.X, 95f, 215f);
        ui.Tap(point.Value);
        Assert.Equal(["A"], ui.Clicks);
        Assert.Null(ui.Ui.FindTapPoint(ui.B));

        cover.Owner.SetActive(false);
        // With the cover gone the point is B's centre. An inactive button gives null even with
        // nothing over it.
        Assert.Equal(UiTestScene.OnB, ui.Ui.FindTapPoint(ui.B));
        ui.B.Owner.SetActive(false);
        Assert.Null(ui.Ui.FindTapPoint(ui.B));
    }

    [Fact]
    public void Click_actions_run_in_order_with_their_arguments()
    {
        var ui = new UiTestScene();
        // Drops the action that UiTestScene gave the button, which would otherwise add "A" first
        // and make the count 4.
        ui.A.RemoveAllClicks();
        ui.A.AddClick(() => ui.Clicks.Add("first"));
        ui.A.AddClick((int n) => ui.Clicks.Add($"card {n}"), 4);
        ui.A.AddClick((bool right) => ui.Clicks.Add($"right {right}"), false);

        ui.Tap(UiTestScene.OnA);

        Assert.Equal(["first", "card 4", "right False"], ui.Clicks);
        Assert.Equal(3, ui.A.ClickActionCount);
    }

    [Fact]
    public void A_copied_button_calls_the_copied_behaviour_with_the_copied_object()
    {
        var host = new TestHost();
        var template = SceneObject.CreateTemplate("Picker");
        host.Build(scene =>
        {
            template.AddComponent<Canvas>();
            var board = template.AddComponent<Board>();
            var card = scene.CreateUi("Card", template, UiAnchor.Centre, Vector2.Zero, new Vector2(200, 200));
            card.AddImage(Colour.White);
            var coin = scene.CreateObject("Coin", card.Owner);
            // Target and argument are handed over as a method and a value rather than hidden in a
            // lambda, so a copy can be pointed at its own board and its own coin.
            card.AddButton().AddClick(board.Pick, 2).AddClick(board.ShowCoin, coin);
        });
        var first = host.Runtime.Instantiate(template);
        first.Name = "First";
        var second = host.Runtime.Instantiate(template);
        second.Name = "Second";
        // Both copies fill the same spot, so the sort order decides which card gets the tap: First
        // at 1, then Second once it is raised to 2.
        first.GetComponent<Canvas>()!.SortOrder = 1;

        host.TapAt(270, 480);
        second.GetComponent<Canvas>()!.SortOrder = 2;
        host.TapAt(270, 480);

        Assert.Equal(["First:2", "First:coin of First"], first.GetComponent<Board>()!.Picks);
        Assert.Equal(["Second:2", "Second:coin of Second"], second.GetComponent<Board>()!.Picks);
        // The template's board must stay empty; an entry here would mean that a copy still called
        // the behaviour it was copied from.
        Assert.Empty(template.GetComponent<Board>()!.Picks);
    }

    [Fact]
    public void A_click_may_bring_a_new_runtime_system_into_being()
    {
        var ui = new UiTestScene();
        LateCounter? made = null;
        ui.A.AddClick(() => made = ui.Host.Runtime.System<LateCounter>());

        ui.Tap(UiTestScene.OnA);

        Assert.NotNull(made);
        // The system did not exist when the tap began, yet it has had exactly one late frame by
        // the time the tap is over.
        Assert.Equal(1, made.LateFrames);
    }

    [Fact]
    public void A_throwing_click_action_is_reported_and_the_next_actions_still_run()
    {
        var runtime = new Runtime(new RuntimeSettings { Seed = 1 });
        var ran = new List<string>();
        runtime.Scenes.Register("Menu", scene =>
        {
            var canvas = scene.CreateCanvas("Canvas");
            var rect = scene.CreateUi("Play", canvas.Owner, UiAnchor.Centre, Vector2.Zero, new Vector2(400, 200));
            rect.AddImage(Colour.White);
            // The throwing action is added first, so "second" in the list shows that the rest of
            // the chain ran after the failure.
            rect.AddButton(() => throw new InvalidOperationException("no level"))
                .AddClick(() => ran.Add("second"));
        });
        runtime.LoadScene("Menu");

        // Press and release each get a frame of their own here, at the centre of the 540×960 view
        // where the button lies.
        runtime.Input.FeedPointer(new Vector2(270, 480), held: true);
        runtime.Frame(1 / 60f);
        runtime.Input.FeedPointer(new Vector2(270, 480), held: false);
        runtime.Frame(1 / 60f);

        Assert.Equal(["second"], ran);
        // The exception does not leave Frame; it shows up only as one counted error.
        Assert.Equal(1, runtime.HookErrorCount);
    }

    [Fact]
    public void Scene_unload_forgets_canvases_and_a_press_under_way()
    {
        var ui = new UiTestScene();
        ui.Press(UiTestScene.OnA);

        Assert.Same(ui.A, ui.Ui.PressedButton);

        // The scene changes while A is still held down, so the press has no release that could
        // clear it; the unload has to.
        ui.Host.Load("Empty", _ => { });
        ui.Host.Frame();

        Assert.Empty(ui.Ui.Canvases);
        Assert.Null(ui.Ui.PressedButton);
        Assert.Empty(ui.Ui.DrawList());
    }
}
