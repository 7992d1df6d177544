/*
 * Runs a real game scene and looks for the notice card in it, once for a damaged progress file
 * found at start-up and once for a message passed straight to the log. A frame has to run before
 * the card can be expected. The card then goes either by a tap or by its show time running out.
 */
using Breakaway.Flow;
using Breakaway.Host.Preferences;
using Breakaway.Host.UI;
using Breakaway.Scenes;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.Flow;

/// <summary>What went wrong outside the game is shown to the player once, and a tap puts it away.</summary>
[Collection("RunEvents")]
public sealed class NoticeToastTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-notice-").FullName;

    /// <summary>
    /// Runs after the test method has disposed its own game, so the folder is deleted once that
    /// game is finished with it.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_progress_file_moved_aside_is_shown_once_then_a_tap_closes_it_and_the_run_starts()
    {
        // The JSON breaks off inside a key, so it cannot be parsed and the store has to set the
        // file aside.
        File.WriteAllText(Path.Combine(folder, PreferencesStore.FileName), "{\"LevelNo\": 4, \"Tot");
        using var game = new MainGameHost(dataFolder: folder);
        game.Host.Frame();

        Assert.True(game.Shown(NoticeSetup.CardName));
        var text = game.Host.Scene.Find(NoticeSetup.CardName)!.GetComponentInChildren<UiText>()!.Text;
        Assert.Contains("kept aside as prefs.json.corrupt-", text);

        game.Tap(NoticeSetup.CardName);
        game.Host.Advance(0.2f);
        Assert.False(game.Shown(NoticeSetup.CardName));

        game.TapToStart();
        game.Host.Advance(0.5f);
        Assert.True(game.Speed > 0);
        // Waits longer than a full show time, so a card that came back during the run would be
        // caught.
        game.Host.Advance(NoticeToast.ShowSeconds + 1f);
        Assert.False(game.Shown(NoticeSetup.CardName));
    }

    [Fact]
    public void A_notice_left_alone_goes_by_itself_and_the_same_one_is_not_shown_twice()
    {
        using var game = new MainGameHost();
        game.Host.Runtime.Log.Notify("Saving is off.", "saving is off");
        game.Host.Runtime.Log.Notify("Saving is off.", "saving is off");
        game.Host.Frame();
        Assert.True(game.Shown(NoticeSetup.CardName));

        game.Host.Advance(NoticeToast.ShowSeconds + 0.5f);

        Assert.False(game.Shown(NoticeSetup.CardName));
        Assert.Equal(0, game.Host.Runtime.Log.Notices.Count);
    }
}
