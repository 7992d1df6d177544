using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.MiniGames;

namespace Breakaway.Tests.Course.Fixtures;

/// <summary>A mini-game with nothing to play: it registers like the real ones and reports when told.</summary>
public sealed class TestMiniGame : MiniGamesBaseClass
{
    public int Begins { get; private set; }

    protected override void OnBegin()
    {
        Begins++;
        if (MainGameManager.instance is { } manager) manager.currnentMiniGame = this;
    }

    public Patch Patch => attatchedPatch?.GetComponent<Patch>() ?? throw new InvalidOperationException($"{Owner.Name} was not opened by a patch.");

    public void Win() => Patch.OnSuccess();

    public void Lose() => Patch.OnFail();
}
