/*
 * Starts a run in a real scene, ends it through the static run events and then calls the menu's
 * choices directly. A refused restart is recognised by the scene staying the same object, and a
 * quit by the flag it raises on the runtime.
 */
using Breakaway.Flow;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.Flow;

/// <summary>The Esc menu's choices as the game answers them.</summary>
[Collection("RunEvents")]
public sealed class PauseMenuChoicesTests : IDisposable
{
    private readonly MainGameHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("completed")]
    [InlineData("failed")]
    public void Over_a_result_card_there_is_no_restart_and_the_level_keeps_its_outcome(string end)
    {
        game.TapToStart();
        game.Host.Advance(1f);
        Assert.True(PauseMenuChoices.CanRestart);
        if (end == "completed") MainGameManager.OnGameComplete?.Invoke();
        else MainGameManager.OnGameOver?.Invoke();
        // Gives the scene a frame to react to the result before the menu is asked again.
        game.Host.Frame();
        var scene = game.Host.Scene;

        Assert.False(PauseMenuChoices.CanRestart);
        // Called although CanRestart is false, to show that Restart itself also refuses.
        PauseMenuChoices.Restart();
        game.Host.Advance(1f);

        Assert.Same(scene, game.Host.Scene);
        Assert.False(UiManager.isRestart);
        Assert.True(game.Shown(end == "completed" ? "GameCompleteDialog" : "GameFailDialog"));
    }

    [Fact]
    public void Quit_asks_the_runtime_to_end()
    {
        game.TapToStart();
        Assert.False(game.Host.Runtime.QuitRequested);

        PauseMenuChoices.Quit(game.Host.Runtime);

        Assert.True(game.Host.Runtime.QuitRequested);
    }
}
