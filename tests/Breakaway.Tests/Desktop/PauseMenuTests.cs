/*
 * Drives PauseMenu without a window by passing pointer positions and button states to
 * TrackPointer. Positions come from the menu's own layout (Button and Panel), so the tests follow
 * a change of layout. Open must come before any choice, and a choice takes a press and a release
 * on the same button.
 */
using System.Numerics;
using Breakaway.Desktop;

namespace Breakaway.Tests.Desktop;

public sealed class PauseMenuTests
{
    private static readonly Vector2 View = new(540, 960);

    /// <summary>
    /// Looks the button up in the full list, so the point is right only while the menu offers all
    /// its choices.
    /// </summary>
    private static Vector2 Centre(PauseChoice choice)
    {
        var (p, s) = PauseMenu.Button(Array.FindIndex(PauseMenu.All, b => b.Choice == choice), View);
        return p + s * 0.5f;
    }

    [Theory]
    [InlineData(PauseChoice.Resume)]
    [InlineData(PauseChoice.Restart)]
    [InlineData(PauseChoice.Sound)]
    [InlineData(PauseChoice.Quit)]
    public void A_press_and_release_on_a_button_chooses_it(PauseChoice choice)
    {
        var menu = new PauseMenu();
        menu.Open();
        var at = Centre(choice);
        // The press alone returns None; the choice comes with the release.
        Assert.Equal(PauseChoice.None, menu.TrackPointer(at, down: true, up: false, View));
        Assert.Equal(choice, menu.TrackPointer(at, down: false, up: true, View));
    }

    [Fact]
    public void Sliding_off_a_button_a_closed_menu_and_the_gaps_choose_nothing()
    {
        var menu = new PauseMenu();
        // Open has not been called yet, so even a press and release in one call over a button's
        // place is ignored.
        Assert.Equal(PauseChoice.None, menu.TrackPointer(Centre(PauseChoice.Quit), true, true, View));

        menu.Open();
        menu.TrackPointer(Centre(PauseChoice.Quit), down: true, up: false, View);
        // Pressed on Quit and released on Resume, the pointer chooses neither.
        Assert.Equal(PauseChoice.None, menu.TrackPointer(Centre(PauseChoice.Resume), down: false, up: true, View));

        var (resume, size) = PauseMenu.Button(0, View);
        // Two units below the lower edge of the first button, which must fall between it and the
        // next one.
        var gap = new Vector2(View.X / 2, resume.Y + size.Y + 2);
        Assert.Equal(PauseChoice.None, menu.ChoiceAt(gap, View));
        Assert.Equal(PauseChoice.None, menu.ChoiceAt(new Vector2(5, 5), View));
    }

    [Fact]
    public void Without_a_run_to_restart_the_menu_offers_resume_sound_and_quit_only()
    {
        var menu = new PauseMenu();
        menu.Open(offerRestart: false);

        Assert.Equal([PauseChoice.Resume, PauseChoice.Sound, PauseChoice.Quit], menu.Buttons.Select(b => b.Choice));
        // The shortened list is laid out without a hole, so Quit, now third, answers at slot 2.
        var (p, s) = PauseMenu.Button(2, View);
        var at = p + s * 0.5f;
        menu.TrackPointer(at, down: true, up: false, View);
        Assert.Equal(PauseChoice.Quit, menu.TrackPointer(at, down: false, up: true, View));
    }

    [Fact]
    public void Buttons_stay_inside_the_panel_and_apart_in_any_view()
    {
        // The reference size, a third of it and twice it, so a fixed margin that fits only one
        // size is caught.
        foreach (var view in (Vector2[])[new(540, 960), new(180, 320), new(1080, 1920)])
        {
            var (panel, panelSize) = PauseMenu.Panel(view);
            for (var i = 0; i < PauseMenu.All.Length; i++)
            {
                var (p, s) = PauseMenu.Button(i, view);
                Assert.True(p.X >= panel.X && p.Y >= panel.Y && p.X + s.X <= panel.X + panelSize.X && p.Y + s.Y <= panel.Y + panelSize.Y, $"button {i} leaves the panel in {view}");
                // The comparison is strict: buttons that merely touch fail as well.
                if (i > 0) Assert.True(p.Y > PauseMenu.Button(i - 1, view).Position.Y + s.Y, $"button {i} overlaps the one above in {view}");
            }
        }
    }

    [Fact]
    public void The_sound_button_says_what_a_press_will_do()
    {
        var menu = new PauseMenu();
        menu.Open();
        var sound = Array.FindIndex(PauseMenu.All, b => b.Choice == PauseChoice.Sound);
        // The label names the action and not the state: while sound is on, it offers to switch it
        // off.
        Assert.Equal("Sound off", menu.Label(sound));
        menu.SoundOff = true;
        Assert.Equal("Sound on", menu.Label(sound));
        Assert.Equal("Resume", menu.Label(0));
    }
}
