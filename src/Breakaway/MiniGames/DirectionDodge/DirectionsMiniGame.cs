using System.Numerics;
using Breakaway.Course;
using Breakaway.Course.Patches.Guard;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Timing;

namespace Breakaway.MiniGames.DirectionDodge;

/// <summary>
/// The guard's own mini-game: dodge left, stay and jump, or dodge right. A sideways choice pushes the runner
/// toward that lane at once and back two seconds later; every choice goes to the guard, who judges it
/// against his aim and fires. The game judges nothing itself.
/// </summary>
public sealed class DirectionsMiniGame : MiniGamesBaseClass
{
    private const float BackAfter = 2f;
    private const float SettleAfter = 1f;

    private SceneObject? player;

    /// <summary>The sideways impulse of a dodge and of the way back.</summary>
    public float speed;

    protected override void OnBegin()
    {
        player = MainGameManager.instance?.player;
        if (MainGameManager.instance is { } manager) manager.currnentMiniGame = this;
    }

    public void MoveLeft()
    {
        Push(-speed);
        StartRoutine(ReCenter(isRight: false));
        Guard()?.MoveLeft();
    }

    public void Jump() => Guard()?.MoveStright();

    public void MoveRight()
    {
        Push(speed);
        StartRoutine(ReCenter(isRight: true));
        Guard()?.MoveRight();
    }

    public void GameWin()
    {
        Log.Write("Success");
        attatchedPatch?.GetComponent<Patch>()?.OnSuccess();
    }

    public void GameLose()
    {
        Log.Write("Failure");
        attatchedPatch?.GetComponent<Patch>()?.OnFail();
    }

    private IEnumerator<Wait> ReCenter(bool isRight)
    {
        yield return Wait.Seconds(BackAfter);
        Push(isRight ? -speed : speed);
        Invoke(WaitForKinamatic, SettleAfter);
    }

    private void WaitForKinamatic() => RunnerBody().IsKinematic = true;

    private void Push(float z)
    {
        var body = RunnerBody();
        body.IsKinematic = false;
        body.AddForce(new Vector3(0f, 0f, z), ForceMode.Impulse);
    }

    private GaurdPatch? Guard() => attatchedPatch?.GetComponent<GaurdPatch>();

    private RigidBody RunnerBody() =>
        player?.GetComponent<RigidBody>() ?? throw new InvalidOperationException($"Dodge '{Owner.Name}' has no runner with a rigid body to push.");
}
