/*
 * Checks how ButtonPresses turns press and release events, which may come at any moment, into one
 * button state per frame. Press and Release record changes and NextFrame hands out at most one of
 * them per call, so a quick click is still seen as down and then up. The last test feeds those
 * states to the main game's pointer input and expects a click shorter than a frame to start the
 * run.
 */
using Breakaway.Desktop.Input;
using Breakaway.Flow;
using Breakaway.Host.UI;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.Desktop;

[Collection("RunEvents")]
public sealed class ButtonPressesTests
{
    /// <summary>
    /// Each NextFrame call uses up a waiting change, so the presses object carries its state on
    /// from one call of this helper to the next.
    /// </summary>
    private static bool[] Frames(ButtonPresses presses, int count) => [.. Enumerable.Range(0, count).Select(_ => presses.NextFrame())];

    [Fact]
    public void Changes_that_came_between_two_frames_are_let_through_one_a_frame_in_order()
    {
        var presses = new ButtonPresses();
        presses.Press(counts: true);
        presses.Release();
        // The press shows in the first frame and the release in the second; the third shows that
        // nothing is left waiting.
        Assert.Equal([true, false, false], Frames(presses, 3));

        // A double click inside one frame: two whole taps.
        presses.Press(counts: true);
        presses.Release();
        presses.Press(counts: true);
        presses.Release();
        Assert.Equal([true, false, true, false, false], Frames(presses, 5));

        // A long press is held until its release comes.
        presses.Press(counts: true);
        Assert.Equal([true, true], Frames(presses, 2));
        presses.Release();
        Assert.Equal([false], Frames(presses, 1));
    }

    [Fact]
    public void A_press_the_window_does_not_take_is_dropped_with_its_release_but_a_taken_one_always_ends()
    {
        var presses = new ButtonPresses();
        presses.Press(counts: false);
        presses.Release();
        // Neither frame may report the button down, and the release that belongs to the dropped
        // press mustn't leave anything behind either.
        Assert.Equal([false, false], Frames(presses, 2));

        // Pressed in the window, released after leaving it; a second press while held is the same press.
        presses.Press(counts: true);
        presses.Press(counts: true);
        presses.Release();
        presses.Release();
        // The repeated press and release add no frames of their own: two presses and two releases
        // still read as one tap.
        Assert.Equal([true, false, false], Frames(presses, 3));
    }

    [Fact]
    public void A_click_shorter_than_a_frame_starts_the_run_from_the_start_pill()
    {
        using var game = new MainGameHost();
        var pill = game.Button("TapToStart");
        // The tap point is looked up once, before the click, while the start panel is still up.
        var at = game.Host.Runtime.System<UiSystem>().FindTapPoint(pill)!.Value;
        var presses = new ButtonPresses();
        presses.Press(counts: true);
        presses.Release();

        // NextFrame is called exactly once per host frame: the first gives down, the second up,
        // and the third leaves a frame for the click to take effect.
        for (var frame = 0; frame < 3; frame++)
        {
            game.Host.Runtime.Input.FeedPointer(at, presses.NextFrame());
            game.Host.Frame();
        }

        Assert.False(game.Hud.uiElements.gameStartPanel!.ActiveSelf, "the start panel is still up after the click");
    }
}
