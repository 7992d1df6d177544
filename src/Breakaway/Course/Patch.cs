using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.MiniGames;

namespace Breakaway.Course;

/// <summary>
/// One obstacle segment of the course. It opens its mini-game when the runner reaches its trigger and hears
/// back a win or a loss; patch kinds override the actions and call the base first.
/// </summary>
public abstract class Patch : Behaviour
{
    public SceneObject[] minigamesObjs = [];
    public SceneObject? nextPatchPoint;
    public bool isLoaded;
    public bool isMinigameLoaded;
    public SceneObject? currentMiniGame;

    protected override void OnBegin() { }

    /// <summary>Reached by a broadcast from the runner's trigger, never called directly.</summary>
    public virtual void CallMiniGame()
    {
        if (currentMiniGame is null) return;
        currentMiniGame.SetActive(true);
        if (currentMiniGame.GetComponent<MiniGamesBaseClass>() is { } miniGame) miniGame.attatchedPatch = Owner;
        Log.Write("Minigame started");
    }

    public virtual void OnSuccess()
    {
        Log.Write("Perform Success Action");
        if (MainGameManager.instance is { levelProgressAmount: < 100 } manager) manager.levelProgressAmount += 25;
        Invoke(waitForHide, 1.15f);
    }

    public virtual void OnFail() => Invoke(waitForHide, 1.5f);

    /// <summary>Hides the mini-game's contents; its own object stays active.</summary>
    public void waitForHide() => MiniGameHiding.HideChildren(currentMiniGame);
}
