/*
 * Drives the gallery scene in a headless host and checks its catalogue, browsing, sound, stage and
 * captions. Open builds the scene from the shared Kit, runs one frame and hands back the host with
 * the scene's single GalleryBrowser. The tests then press keys, tap or call Show, and read the
 * result from the browser, its speaker or the texts in the scene. A new host is made for each
 * test, so the browser starts at the first item.
 */
using Breakaway.Art;
using Breakaway.Host.Audio;
using Breakaway.Host.Input;
using Breakaway.Host.UI;
using Breakaway.Scenes.Gallery;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Art.Gallery;

public sealed class GalleryTests
{
    /// <summary>
    /// Loaded on first use and then shared by the tests, which compare clips by reference against
    /// this same kit.
    /// </summary>
    private static readonly Lazy<ArtKit> Kit = new(() => ArtKit.Load());

    [Fact]
    public void The_catalogue_names_each_item_once_and_has_every_sound_of_the_bank()
    {
        var items = GalleryCatalogue.All(Kit.Value);
        // Names may repeat across sections but not within one, as the key is the pair of both.
        Assert.Equal(items.Count, items.Select(i => (i.Section, i.Name)).Distinct().Count());
        var sounds = items.Where(i => i.Section == "Sounds").Select(i => i.Name).Order();
        Assert.Equal(Kit.Value.Sounds.Names.Order(), sounds);
        // Distinct yields sections in order of first appearance, so this pins their order as well
        // as their names.
        Assert.Equal(["Characters", "Obstacles", "Scenery", "Effects", "UI skin", "Sounds"], items.Select(i => i.Section).Distinct());
    }

    [Fact]
    public void Every_item_shows_and_plays_its_steps_round_twice_without_a_complaint()
    {
        var (host, browser) = Open();
        for (var i = 0; i < browser.Items.Count; i++)
        {
            Assert.Equal(i, browser.Index);
            var round = browser.Current.Steps.Sum(s => s.Seconds);
            // Two rounds plus a small margin, with the rounds capped at 16 seconds: a 3 second
            // round runs for 6.2 seconds, a 10 second one for 16.2.
            host.Advance(MathF.Min(2f * round, 16f) + 0.2f);
            Assert.True(browser.Triangles > 0 || browser.Current.Section is "UI skin" or "Sounds" or "Effects", $"{browser.Current.Name} shows no mesh");
            // Moves on to the index the next pass expects. After the last item it wraps to 0,
            // which is checked below the loop.
            host.PressKey(Key.Right);
        }
        Assert.Equal(0, browser.Index);
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("Animator on", StringComparison.Ordinal) || l.Contains("cannot play", StringComparison.Ordinal));
    }

    [Fact]
    public void Arrow_keys_and_taps_on_either_side_browse_round_the_list()
    {
        var (host, browser) = Open();
        // From the first item, left wraps to the last. The two presses of right then go through 0
        // to 1.
        host.PressKey(Key.Left);
        Assert.Equal(browser.Items.Count - 1, browser.Index);
        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        Assert.Equal(1, browser.Index);
        host.TapAt(500, 480);
        Assert.Equal(2, browser.Index);
        host.TapAt(40, 480);
        Assert.Equal(1, browser.Index);
    }

    [Fact]
    public void Space_plays_the_items_sound()
    {
        var (host, browser) = Open();
        var speaker = browser.Speaker;
        browser.Show(IndexOf(browser, "Prison guard"));
        // Lets the newly shown item take its place before the key is pressed.
        host.Frame();
        host.PressKey(Key.Space);
        Assert.Same(Kit.Value.Sounds.Gunshot, speaker.Clip);
        Assert.True(speaker.IsPlaying);
    }

    [Fact]
    public void A_switch_leaves_only_the_new_item_on_the_stage()
    {
        var (host, browser) = Open();
        host.PressKey(Key.Right);
        host.Frame();
        var shown = Assert.Single(browser.Stage.Transform.Children);
        Assert.Equal(ArtKitBudget.Triangles(shown.Owner), browser.Triangles);
    }

    [Fact]
    public void The_items_name_is_set_in_the_title_font_and_a_ui_piece_gets_its_labels()
    {
        var (host, browser) = Open();
        // Searches the scene afresh at each call, so it sees the caption as it stands after a
        // switch. Single also fails if a second text uses the title font.
        UiText Title() => host.Scene.FindAll<UiText>().Single(t => t.Font == UiFonts.Title);
        Assert.Equal("Prisoner", Title().Text);
        host.PressKey(Key.Right);
        Assert.Equal("Prison guard", Title().Text);
        Assert.DoesNotContain(host.Scene.FindAll<UiText>(), t => t.Text == "NEXT");
        browser.Show(IndexOf(browser, "Panel and buttons"));
        var next = Assert.Single(host.Scene.FindAll<UiText>(), t => t.Text == "NEXT");
        Assert.True(next.FontSize > 20f);
    }

    /// <summary>
    /// Gives -1 when no item has that name.
    /// </summary>
    private static int IndexOf(GalleryBrowser browser, string name) => browser.Items.ToList().FindIndex(i => i.Name == name);

    private static (TestHost, GalleryBrowser) Open()
    {
        var host = new TestHost();
        host.Build(scene => GalleryScene.Build(scene, Kit.Value));
        host.Frame();
        return (host, host.Scene.FindAll<GalleryBrowser>().Single());
    }
}
