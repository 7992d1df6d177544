using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Course.Patches.WallBlast;

/// <summary>On a wrong item showing where the bomb should be, the patch's guards turn on the runner and take aim.</summary>
public sealed class WrongItemAlarm : Behaviour
{
    protected override void OnActivated()
    {
        if (MainGameManager.instance?.player is not { } runner || Transform.Parent is not { } patch) return;
        foreach (var guard in patch.Owner.GetComponentsInChildren<GuardAlert>()) guard.Raise(runner.Transform.Position, onRealTime: false);
    }
}
