using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;

namespace Breakaway.Course.Patches.Car;

/// <summary>
/// A car parked across the road, one of several drawn at random. The won yard puzzle sends it off the
/// road; the runner stands still for a second while it goes, then runs on. A loss adds nothing to the
/// base action: the countdown ends the run.
/// </summary>
public sealed class UnblockCarPatch : Patch
{
    public const string UnlockTrigger = "Unlock";

    /// <summary>How long the runner waits for the car to clear the road.</summary>
    public const float WaitSeconds = 1f;

    public SceneObject? player;
    public Animator[] BlockObjs = [];
    public int randomVal;

    protected override void OnBegin()
    {
        base.OnBegin();
        randomVal = Random.Range(0, BlockObjs.Length);
        BlockObjs[randomVal].Owner.SetActive(true);
        player = MainGameManager.instance?.player;
    }

    public override void OnSuccess()
    {
        base.OnSuccess();
        BlockObjs[randomVal].SetTrigger(UnlockTrigger);
        MainGameManager.OnGameResume?.Invoke();
        // The resume stops the countdown; the runner himself waits for the car.
        if (MainGameManager.instance is { } manager) manager.speed = 0f;
        if (RunnerAnimator is { } animator) animator.Speed = 0f;
        Invoke(waitForSuccess, WaitSeconds);
    }

    private void waitForSuccess()
    {
        if (MainGameManager.instance is not { } manager) return;
        manager.speed = manager.startingPlayerSpeed;
        if (RunnerAnimator is { } animator) animator.Speed = manager.startAnimSpeed;
    }

    private Animator? RunnerAnimator => player?.GetComponent<Animator>();
}
