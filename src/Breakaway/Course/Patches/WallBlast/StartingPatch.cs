/*
 * Plays the wall's two endings as timed routines, each begun with the planting animation from
 * PlantBomb. A win shows the bomb at 2 seconds, calls Blast at 4 and SuccessFunction at 5. A loss
 * shows a wrong item at 2 seconds, turns the camera at 4 and ends the game at 5 through
 * WaitForKinamatic. The runner's animator is fetched in OnBegin, while the wall, guards and items
 * are assigned by WallBlastPatchData.
 */
using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Timing;
using Breakaway.MiniGames.OddOneOut;
using Breakaway.Runner;

namespace Breakaway.Course.Patches.WallBlast;

/// <summary>
/// The opening patch: a wall guarded by police. Won, the runner plants a bomb that throws the guards and
/// their guns back and blows the wall apart, and the run goes on through the gap; lost, he plants the
/// picker's wrong item instead, the camera turns to it and the run ends. Each is five seconds long.
/// </summary>
public sealed class StartingPatch : Patch
{
    public const float ExplosionRadius = 100f;
    /// <summary>
    /// Applied as an impulse, so the speed gained is this divided by the mass: 50 / 5 = 10 for a
    /// gun of mass 5.
    /// </summary>
    public const float GuardThrow = 50f;

    public SceneObject? distructableWall;
    public SceneObject? bomb;
    public SceneObject[] allWrongItems = [];
    public SceneObject? explosionParticles;
    public float explosionForce = 5000f;
    public Animator? anim;
    public SceneObject[] policeGaurds = [];
    public SceneObject[] policeGuns = [];

    protected override void OnBegin()
    {
        base.OnBegin();
        anim = MainGameManager.instance?.player?.GetComponent<Animator>();
    }

    public override void OnSuccess()
    {
        base.OnSuccess();
        PlantBomb();
        StartRoutine(waitForBlast());
        UiManager.instance?.TimerDeActive();
    }

    public override void OnFail()
    {
        base.OnFail();
        PlantBomb();
        StartRoutine(WaitForFailBlast());
        UiManager.instance?.TimerDeActive();
    }

    private void PlantBomb()
    {
        // Without an animator only the animation is skipped; the routines still run to their end.
        if (anim is null) return;
        anim.SetTrigger("BombPlant");
        if (MainGameManager.instance is { } manager) anim.Speed = manager.startAnimSpeed;
    }

    private IEnumerator<Wait> waitForBlast()
    {
        yield return Wait.Seconds(2f);
        bomb?.SetActive(true);
        yield return Wait.Seconds(2f);
        Blast();
        yield return Wait.Seconds(1f);
        SuccessFunction();
    }

    private void Blast()
    {
        bomb?.SetActive(false);
        explosionParticles?.SetActive(true);
        foreach (var guard in policeGaurds)
        {
            if (guard.GetComponent<Animator>() is { } guardAnimator) guardAnimator.Enabled = false;
            Throw(guard, guard.Transform.Forward * GuardThrow);
        }
        // Gun i is thrown the way guard i faces, so there must be at least as many guards as guns.
        // Each is unparented first, or it would still be carried along by its parent.
        for (var i = 0; i < policeGuns.Length; i++)
        {
            policeGuns[i].Transform.SetParent(null, keepWorldPlacement: true);
            Throw(policeGuns[i], policeGaurds[i].Transform.Forward * GuardThrow);
        }
        if (distructableWall is not null)
        {
            var centre = distructableWall.Transform.Position;
            foreach (var piece in distructableWall.Transform.Children)
            {
                if (piece.Owner.GetComponent<RigidBody>() is not { } body) continue;
                body.IsKinematic = false;
                body.AddExplosionForce(explosionForce, centre, ExplosionRadius, 0f, ForceMode.Force);
            }
        }
        anim?.Owner.GetComponent<PlayerDetection>()?.ActiveFire(true);
    }

    private void SuccessFunction()
    {
        // Goes off before the run resumes, since this collider would still stop the runner with
        // the bricks gone. The bricks keep their own.
        if (distructableWall?.GetComponent<Collider>() is { } wall) wall.Enabled = false;
        anim?.Play("Running");
        MainGameManager.OnGameResume?.Invoke();
    }

    private IEnumerator<Wait> WaitForFailBlast()
    {
        yield return Wait.Seconds(2f);
        // The picker's drawn index also picks from allWrongItems, which is filled in the order of
        // the picker's wrongSprite. With no picker it falls back to 0; past the array's end no
        // item appears and the camera stays put, yet the game still ends.
        var k = currentMiniGame?.GetComponent<SelectOptions>()?.randomValue ?? 0;
        var wrong = k < allWrongItems.Length ? allWrongItems[k] : null;
        wrong?.SetActive(true);
        yield return Wait.Seconds(2f);
        if (CameraFollow.instance is { } follow && wrong is not null)
        {
            follow.target = wrong.Transform;
            follow.isdied = true;
        }
        Invoke(WaitForKinamatic, 1f);
    }

    private void WaitForKinamatic()
    {
        if (anim?.Owner.GetComponent<RigidBody>() is { } body) body.IsKinematic = true;
        MainGameManager.OnGameOver?.Invoke();
    }

    private static void Throw(SceneObject thing, Vector3 impulse)
    {
        if (thing.GetComponent<RigidBody>() is not { } body) return;
        // A kinematic body ignores forces, so it has to be released before the impulse.
        body.IsKinematic = false;
        body.AddForce(impulse, ForceMode.Impulse);
    }
}
