using Breakaway.Flow;
using Breakaway.Host.Objects;

namespace Breakaway.Course.Patches.Doughnut;

/// <summary>
/// How the doughnut scene lets go of the paused run, called by name from the end of its clips: the runner
/// runs on once the officers have left the road for the doughnut, or the run is lost once they have him.
/// </summary>
public sealed class DoughnutChaseEnding : Behaviour
{
    public void RunOn() => MainGameManager.OnGameResume?.Invoke();

    public void CatchRunner() => MainGameManager.OnGameOver?.Invoke();
}
