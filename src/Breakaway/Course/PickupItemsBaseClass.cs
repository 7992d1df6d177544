using Breakaway.Host.Objects;
using Breakaway.MiniGames;

namespace Breakaway.Course;

/// <summary>
/// The item-stealing patch beside the road: it keeps its own hidden copy of one random mini-game template
/// and shows it when the runner stops to steal.
/// </summary>
public abstract class PickupItemsBaseClass : Behaviour
{
    public SceneObject[] minigamesObjs = [];
    private SceneObject? currentMiniGame;
    private int randomMiniGameValue;

    public SceneObject? CurrentMiniGame => currentMiniGame;

    protected override void OnBegin()
    {
        if (minigamesObjs.Length == 0) return;
        randomMiniGameValue = Random.Range(0, minigamesObjs.Length);
        var template = minigamesObjs[randomMiniGameValue];
        currentMiniGame = Instantiate(template, template.Transform.Position, template.Transform.Rotation);
        Link();
        currentMiniGame.SetActive(false);
    }

    public virtual void CallMiniGame()
    {
        if (currentMiniGame is null) return;
        currentMiniGame.SetActive(true);
        Link();
        Log.Write("Minigame started");
    }

    public virtual void OnSuccess()
    {
        Log.Write("Perform Success Action");
        Invoke(waitForHide, 0.5f);
    }

    public virtual void OnFail() => Invoke(waitForHide, 1.5f);

    public void waitForHide() => MiniGameHiding.HideChildren(currentMiniGame);

    private void Link()
    {
        if (currentMiniGame?.GetComponentInChildren<MiniGamesBaseClass>(includeInactive: true) is { } miniGame) miniGame.attatchedPatch = Owner;
    }
}
