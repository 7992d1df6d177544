using Breakaway.Course;
using Breakaway.Course.Patches;
using Breakaway.Course.Patches.Fence;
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

    /// <summary>Wins as the fence's mini-games do: the jump first, then the report.</summary>
    public void Win()
    {
        attatchedPatch?.GetComponent<FencePatch>()?.Jump();
        Patch.OnSuccess();
    }

    public void Lose() => Patch.OnFail();
}
