/*
 * Loads the main game scene, gathers the screens of one mini-game and compares their non-empty
 * texts with an exact list. Inactive texts count too, so a leftover label fails the test even
 * while it is hidden.
 */
using Breakaway.Course;
using Breakaway.Host.Objects;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.MiniGames;

/// <summary>The words each mini-game shows in the real game scene: its titles and its one-line instruction.</summary>
[Collection("RunEvents")]
public class ScreenWordsTests
{
    /// <summary>
    /// All copies of a game are pooled into one set, so a row lists the words of each variant: the
    /// picker has two titles and two instructions, while the rewards boards have two titles and
    /// share one instruction.
    /// </summary>
    [Theory]
    [InlineData("hoops", "SORT THE RINGS", "Tap a top ring, then tap the pole to put it on. Stack each colour on one pole!")]
    [InlineData("cards", "MATCH THE PAIRS", "Turn two cards at a time to find the three pairs")]
    [InlineData("picker", "FIND THE PAIR", "Tap the two pictures that belong together", "PICK THE TWO!", "Two of these go together. Tap them both!")]
    [InlineData("rewards", "GRAB THE LOOT!", "TAKE YOUR PICK!", "Pick 3 things. The shiny ones are worth the most!")]
    public void Each_mini_game_says_what_the_player_does_on_its_screen_and_nothing_else(string miniGame, params string[] words)
    {
        using var game = new MainGameHost();
        var shown = ScreensOf(game, miniGame)
            .SelectMany(s => s.GetComponentsInChildren<UiText>(includeInactive: true))
            .Select(t => t.Text).Where(t => t.Length > 0).ToHashSet();

        Assert.Equal(words.Order(StringComparer.Ordinal), shown.Order(StringComparer.Ordinal));
    }

    /// <summary>Every copy of the named mini-game the scene holds: in the patches, and the theft boards the patches copy.</summary>
    private static IEnumerable<SceneObject> ScreensOf(MainGameHost game, string miniGame)
    {
        // Searches the scene's mini-games and the objects listed on the patches, as a board may be
        // held only in a patch's list; Distinct drops one found both ways.
        var inScene = game.Host.Scene.FindAll<MiniGamesBaseClass>(includeInactive: true).Select(m => m.Owner);
        var boards = game.Host.Scene.FindAll<PickupItemsBaseClass>(includeInactive: true).SelectMany(p => p.minigamesObjs);
        var screens = inScene.Concat(boards).Distinct()
            .Where(o => o.GetComponent<MiniGamesBaseClass>() is { } m && CourseNames.NameOf(m) == miniGame).ToList();
        Assert.NotEmpty(screens);
        return screens;
    }
}
