using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;

namespace Breakaway.Course.Patches.Slide;

/// <summary>
/// A barrier across the road to slide under, one of several looks drawn at random. A win opens the barrier
/// and slides the runner under it; a loss lets him run on into it.
/// </summary>
public sealed class SlidingUnderPatch : Patch
{
    public SceneObject? player;
    public SceneObject? pathHurdle;
    public SceneObject[] obstacles = [];
    public int randomVal;

    protected override void OnBegin()
    {
        base.OnBegin();
        randomVal = Random.Range(0, obstacles.Length);
        obstacles[randomVal].SetActive(true);
        pathHurdle = obstacles[randomVal];
        player = MainGameManager.instance?.player;
    }

    public override void OnSuccess()
    {
        base.OnSuccess();
        MainGameManager.OnGameResume?.Invoke();
        if (pathHurdle?.GetComponent<Collider>() is { } barrier) barrier.Enabled = false;
        player?.GetComponent<Animator>()?.SetTrigger("Slide");
    }

    public override void OnFail()
    {
        base.OnFail();
        MainGameManager.OnGameResume?.Invoke();
        if (player?.GetComponent<RigidBody>() is { } body) body.IsKinematic = false;
    }
}
