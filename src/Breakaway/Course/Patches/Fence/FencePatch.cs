using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Timing;
using Breakaway.Runner;

namespace Breakaway.Course.Patches.Fence;

/// <summary>
/// A fence across the road, one of several looks drawn at random. The winning mini-game starts the jump
/// over it; the win then only lets the run go on. A loss lets the runner run on into the fence.
/// </summary>
public sealed class FencePatch : Patch
{
    /// <summary>The run speed for the half second before the landing.</summary>
    public const float LandingSpeed = 2f;

    public SceneObject? player;
    public float jumpSpeed;
    public SceneObject[] fenceObstacles = [];
    public int randomVal;

    protected override void OnBegin()
    {
        base.OnBegin();
        player = MainGameManager.instance?.player;
        randomVal = Random.Range(0, fenceObstacles.Length);
        fenceObstacles[randomVal].SetActive(true);
    }

    public override void OnSuccess()
    {
        base.OnSuccess();
        MainGameManager.OnGameResume?.Invoke();
    }

    public override void OnFail()
    {
        base.OnFail();
        player?.GetComponent<Animator>()?.Play("Running");
        MainGameManager.OnGameResume?.Invoke();
    }

    /// <summary>Clears the fence and throws the runner over it; the winning mini-game calls it just before it reports.</summary>
    public void Jump()
    {
        if (fenceObstacles[randomVal].GetComponent<Collider>() is { } fence) fence.Enabled = false;
        if (player?.GetComponent<Animator>() is { } animator)
        {
            animator.StopPlayback();
            animator.Play("Jump");
        }
        if (player?.GetComponent<RigidBody>() is { } body) body.IsKinematic = false;
        if (player?.GetComponent<PlayerDetection>() is { } detection) detection.isGrounded = false;
        StartRoutine(JumpWait());
    }

    private IEnumerator<Wait> JumpWait()
    {
        yield return Wait.Seconds(0.5f);
        player?.GetComponent<RigidBody>()?.AddForce(new Vector3(0f, jumpSpeed, 0f), ForceMode.Impulse);
        yield return Wait.Seconds(1f);
        if (MainGameManager.instance is { } manager) manager.speed = LandingSpeed;
        yield return Wait.Seconds(0.5f);
        if (MainGameManager.instance is { } again) again.speed = again.startingPlayerSpeed;
    }
}
