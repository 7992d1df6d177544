using Breakaway.Flow;

namespace Breakaway.Course.Patches.ItemStealing;

/// <summary>The theft at the start of a level: once the valuables are taken the run goes on.</summary>
public sealed class StartingItemsStolingPatch : PickupItemsBaseClass
{
    public override void OnSuccess()
    {
        base.OnSuccess();
        MainGameManager.OnGameResume?.Invoke();
    }
}
