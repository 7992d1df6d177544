/*
 * Gives the autoplay tests a minimal mini-game that is won by one button press. Open builds it on
 * its own canvas and pauses the run; the button calls Win, which counts the win, resumes the run
 * and hides the game. StandInStrategy finds the button through the solve field.
 */
using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.MiniGames;

namespace Breakaway.Tests.Autoplay;

/// <summary>A one-button puzzle opened over the run the way a patch opens one: press its button to win.</summary>
public sealed class StandInMiniGame : MiniGamesBaseClass
{
    public UiButton? solve;
    public int wins;

    public static StandInMiniGame Open(Scene scene, float drainPerSecond)
    {
        var canvas = scene.CreateCanvas("StandInCanvas", sortOrder: 5).Owner;
        var game = scene.CreateObject("StandIn", canvas).AddComponent<StandInMiniGame>();
        game.timerValue = drainPerSecond;
        var button = scene.CreateUi("Solve", game.Owner, UiAnchor.Centre, new Vector2(-200f, 100f), new Vector2(200f, 200f));
        button.AddImage(Colour.White);
        game.solve = button.AddButton(game.Win);
        // The manager must know the game before the pause is raised, so that pause listeners can
        // already find it; Win likewise clears it before raising resume.
        MainGameManager.instance!.currnentMiniGame = game;
        MainGameManager.gamePauseStatus?.Invoke();
        return game;
    }

    public void Win()
    {
        wins++;
        MainGameManager.instance!.currnentMiniGame = null;
        MainGameManager.OnGameResume?.Invoke();
        Owner.SetActive(false);
    }
}
