using System.Numerics;
using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Timing;

namespace Breakaway.Runner;

/// <summary>
/// What the runner meets, decided by the tag of what he touches: patch triggers pause the run and open a
/// mini-game, the stealing volume starts a theft, wires, walls, barriers and bullets kill him, and the finish
/// point ends the level. A death swaps him for a thrown ragdoll and fails the run three seconds later.
/// </summary>
public sealed class PlayerDetection : Behaviour
{
    private const float DeathToGameOver = 3f;
    private const float FireBurns = 4f;

    public bool isDead;
    public SceneObject? playerRagdoll;
    public bool isGrounded = true;
    public SceneObject[] fireOnPlayer = [];

    protected override void OnZoneEnter(Component other)
    {
        var volume = other.Owner;
        var patchObject = volume.Transform.Parent?.Owner;
        switch (volume.Tag)
        {
            case Tags.MiniGameTrigger:
                EnterMiniGameTrigger(volume, other, patchObject);
                break;
            case Tags.EarnCoins:
                SwitchOff(other);
                break;
            case Tags.StoleMiniGameTrigger when !UiManager.isRestart:
                StartTheft(other, patchObject);
                break;
            case Tags.BarbedWire when !isDead:
                Log.Write("collided with BarbedWire");
                Throw(Transform.Position).AddForce(Transform.Up * 50f, ForceMode.Impulse);
                HideBody();
                Die();
                break;
            case Tags.GameComplete:
                volume.GetComponent<FinishPoint>()?.GameWin();
                CameraFollow.instance?.SetTarget(null);
                break;
            case Tags.FinishTrigger:
                patchObject?.GetComponent<FinishPoint>()?.FinishGame();
                break;
            case Tags.WallDisable:
                volume.GetComponent<DisableWall>()?.wall?.SetActive(false);
                break;
        }
    }

    /// <summary>Only walking out counts: the volume switching itself off at the theft's start is not leaving it.</summary>
    protected override void OnZoneExit(Component other)
    {
        if (other is not Collider { Enabled: true } || other.Owner.Tag != Tags.StoleMiniGameTrigger || UiManager.isRestart) return;
        if (MainGameManager.instance is { } manager) manager.isSteelingObj = false;
    }

    protected override void OnContact(Contact contact)
    {
        var hit = contact.Point;
        switch (contact.OtherObject.Tag)
        {
            case Tags.BrickWall when !isDead:
                Log.Write("Collide with BrickWall");
                // Beside him and a step back from the wall, in his own frame so it holds whichever way the course runs.
                Throw(Transform.Position + Transform.Right * 2f - Transform.Forward * 2f).AddForce(Back(hit, 2f * RagdollThrow.FirstObstacleReach), ForceMode.Impulse);
                if (GetComponent<Collider>() is { } own) own.Enabled = false;
                if (GetComponent<RigidBody>() is { } body) body.IsKinematic = true;
                HideBody();
                Die();
                break;
            case Tags.SlidingObstacle when !isDead:
                Log.Write("collided with BarbedWire");
                Throw(Transform.Position).AddForce(Back(hit, RagdollThrow.FirstObstacleReach), ForceMode.Force);
                HideBody();
                Die();
                break;
            case Tags.Ground when !isGrounded:
                isGrounded = true;
                break;
            case Tags.EnemyBullet:
                isDead = true;
                Throw(Transform.Position).AddForce(Back(hit, RagdollThrow.FirstObstacleReach), ForceMode.Impulse);
                Owner.SetActive(false);
                Die();
                break;
        }
    }

    public void DeathDelay() => MainGameManager.OnGameOver?.Invoke();

    /// <summary>Sets the runner's fire effects on or off; whatever was set, they go out four seconds later.</summary>
    public void ActiveFire(bool val)
    {
        foreach (var fire in fireOnPlayer) fire.SetActive(val);
        StartRoutine(DisableFire());
    }

    public void WaitForIsGrounded() => GetComponent<Animator>()?.SetBool("Grounded", false);

    private IEnumerator<Wait> DisableFire()
    {
        yield return Wait.Seconds(FireBurns);
        foreach (var fire in fireOnPlayer) fire.SetActive(false);
    }

    private void EnterMiniGameTrigger(SceneObject volume, Component collider, SceneObject? patchObject)
    {
        if (volume.GetComponent<MinigameTrigger>() is not { isTriggered: false } trigger) return;
        trigger.isTriggered = true;
        MainGameManager.gamePauseStatus?.Invoke();
        SwitchOff(collider);
        if (patchObject?.GetComponent<Patch>() is not { } patch) return;
        if (patch.currentMiniGame is null && !MiniGameChoice.TakeFirstFree(patch)) return;
        patchObject.Broadcast(nameof(Patch.CallMiniGame));
    }

    private void StartTheft(Component collider, SceneObject? patchObject)
    {
        if (MainGameManager.instance is { } manager) manager.isSteelingObj = true;
        GetComponent<Animator>()?.SetTrigger("Checking");
        MainGameManager.gamePauseStatus?.Invoke();
        SwitchOff(collider);
        patchObject?.Broadcast(nameof(PickupItemsBaseClass.CallMiniGame));
    }

    private Vector3 Back(Vector3 contact, float size) => RagdollThrow.Away(contact, Transform.Position, Transform.Forward, size);

    /// <summary>Copies the ragdoll where the runner fell and turns the camera to it; the caller throws it.</summary>
    private RigidBody Throw(Vector3 at)
    {
        var template = playerRagdoll ?? throw new InvalidOperationException($"Runner '{Owner.Name}' has no ragdoll template to fall as.");
        var ragdoll = Instantiate(template, at, Transform.Rotation);
        if (CameraFollow.instance is { } camera)
        {
            camera.SetTarget(ragdoll.Transform.ChildCount > 0 ? ragdoll.Transform.GetChild(0) : ragdoll.Transform);
            camera.isdied = true;
        }
        return ragdoll.GetComponent<RigidBody>() ?? throw new InvalidOperationException($"Ragdoll '{template.Name}' has no rigid body to throw.");
    }

    /// <summary>The visible body goes; the runner's own object, collider and rules stay.</summary>
    private void HideBody()
    {
        foreach (var child in Transform.Children.ToArray()) child.Owner.SetActive(false);
    }

    private void Die()
    {
        isDead = true;
        Invoke(DeathDelay, DeathToGameOver);
    }

    private static void SwitchOff(Component collider)
    {
        if (collider is Collider volume) volume.Enabled = false;
    }
}
