using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Timing;
using Breakaway.Runner;

namespace Breakaway.Course.Patches.Guard;

/// <summary>
/// An armed guard who aims at one of three lanes across the road and fires once the runner has made his
/// move. Lane 1 is the runner's own line, lane 0 a push toward −z, lane 2 a push toward +z. Win or lose, the
/// shot is fired and the run goes on at once: where the runner stands when the bullet comes decides.
/// </summary>
public sealed class GaurdPatch : Patch
{
    /// <summary>Every sideways push of the patch, along the world's z axis.</summary>
    public const float LanePush = 9f;

    public const string ShootTrigger = "Shoot";
    public const string BackFromRight = "Going back from right.........................";
    public const string BackFromLeft = "Going back from left.........................";

    private const float BackAfter = 2f;
    private const float SettleAfter = 1f;

    public SceneObject? AiPolice;
    public SceneObject? bullet;
    public Transform? bulletPos;
    public float bulletSpeed;
    public Animator? playerAnim;
    public SceneObject[] animPoints = [];
    public int randomAnimValue;
    public int moveValue;

    protected override void OnBegin()
    {
        base.OnBegin();
        playerAnim = MainGameManager.instance?.player?.GetComponent<Animator>();
        randomAnimValue = Random.Range(0, animPoints.Length);
        var marker = animPoints[randomAnimValue];
        marker.SetActive(true);
        bulletPos?.LookAt(marker.Transform.Position, Vector3.UnitY);
    }

    public override void OnSuccess()
    {
        base.OnSuccess();
        FireAndRunOn();
    }

    public override void OnFail()
    {
        base.OnFail();
        FireAndRunOn();
    }

    public void ShootBullet()
    {
        var shooter = AiPolice?.GetComponent<Animator>() ?? throw new InvalidOperationException($"Guard patch '{Owner.Name}' has no guard with an animator to fire.");
        shooter.SetTrigger(ShootTrigger);
        var template = bullet ?? throw new InvalidOperationException($"Guard patch '{Owner.Name}' has no bullet to fire.");
        var muzzle = bulletPos ?? throw new InvalidOperationException($"Guard patch '{Owner.Name}' has no muzzle to fire from.");
        var shot = Instantiate(template, muzzle.Position, muzzle.Rotation);
        var body = shot.GetComponent<RigidBody>() ?? throw new InvalidOperationException($"Bullet '{template.Name}' has no rigid body to fly with.");
        body.AddForce(muzzle.Forward * bulletSpeed, ForceMode.Impulse);
    }

    public void MoveLeft() => Choose(0);

    public void MoveStright() => Choose(1);

    public void MoveRight() => Choose(2);

    public void CheckGameStatus()
    {
        if (moveValue == randomAnimValue) OnFail();
        else OnSuccess();
    }

    /// <summary>Takes the runner out of the aimed lane; a winning mini-game calls it just before it reports.</summary>
    public void CheckTimerWin()
    {
        var body = RunnerBody();
        body.IsKinematic = false;
        switch (randomAnimValue)
        {
            case 0:
                StayInLane(body);
                break;
            case 2:
                Push(body, -LanePush, isRight: false);
                break;
            case 1:
                Push(body, LanePush, isRight: true);
                break;
        }
    }

    /// <summary>Puts the runner into the aimed lane; a losing mini-game calls it just before it reports.</summary>
    public void CheckTImerFail()
    {
        switch (randomAnimValue)
        {
            case 0:
                Push(RunnerBody(), -LanePush, isRight: false);
                break;
            case 2:
                Push(RunnerBody(), LanePush, isRight: true);
                break;
            case 1:
                StayInLane(RunnerBody());
                break;
        }
    }

    private void Choose(int lane)
    {
        moveValue = lane;
        CheckGameStatus();
    }

    private void FireAndRunOn()
    {
        ShootBullet();
        playerAnim?.Play("Running");
        MainGameManager.OnGameResume?.Invoke();
    }

    /// <summary>A hop on the spot: the body is let go for a moment and nothing pushes it.</summary>
    private void StayInLane(RigidBody body)
    {
        body.IsKinematic = false;
        if (playerAnim?.GetComponent<PlayerDetection>() is { } detection) detection.isGrounded = false;
        Invoke(WaitForKinamatic, SettleAfter);
    }

    private void Push(RigidBody body, float z, bool isRight)
    {
        body.IsKinematic = false;
        body.AddForce(new Vector3(0f, 0f, z), ForceMode.Impulse);
        StartRoutine(ReCenter(isRight));
    }

    private IEnumerator<Wait> ReCenter(bool isRight)
    {
        yield return Wait.Seconds(BackAfter);
        float x;
        if (isRight)
        {
            Log.Write(BackFromRight);
            x = -LanePush;
        }
        else
        {
            Log.Write(BackFromLeft);
            x = LanePush;
        }
        var body = RunnerBody();
        body.IsKinematic = false;
        body.AddForce(new Vector3(0f, 0f, x), ForceMode.Impulse);
        Invoke(WaitForKinamatic, SettleAfter);
    }

    private void WaitForKinamatic() => RunnerBody().IsKinematic = true;

    private RigidBody RunnerBody() =>
        playerAnim?.GetComponent<RigidBody>() ?? throw new InvalidOperationException($"Guard patch '{Owner.Name}' has no runner with a rigid body to move.");
}
