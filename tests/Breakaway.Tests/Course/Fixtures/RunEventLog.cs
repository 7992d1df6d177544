/*
 * Records the run manager's static events in arrival order, so tests can count them or ask when
 * one came. Activation subscribes one handler per event and deactivation removes the same
 * handlers; the two lists must stay matched, or a log from a finished scene would go on receiving
 * events.
 */
using Breakaway.Flow;
using Breakaway.Host.Objects;

namespace Breakaway.Tests.Course.Fixtures;

/// <summary>Writes each run event with the game time it arrived at; unsubscribes with its scene.</summary>
public sealed class RunEventLog : Behaviour
{
    public List<(string Name, double At)> Events { get; } = [];

    public int Count(string name) => Events.Count(e => e.Name == name);

    /// <summary>
    /// Gives the time of the first such event only, and throws if none has arrived; check Count
    /// first when the event is optional.
    /// </summary>
    public double At(string name) => Events.First(e => e.Name == name).At;

    protected override void OnActivated()
    {
        MainGameManager.OnGameStart += Started;
        MainGameManager.gamePauseStatus += Paused;
        MainGameManager.OnGameResume += Resumed;
        MainGameManager.OnGameOver += Over;
        MainGameManager.OnGameComplete += Completed;
    }

    protected override void OnDeactivated()
    {
        MainGameManager.OnGameStart -= Started;
        MainGameManager.gamePauseStatus -= Paused;
        MainGameManager.OnGameResume -= Resumed;
        MainGameManager.OnGameOver -= Over;
        MainGameManager.OnGameComplete -= Completed;
    }

    private void Started() => Add("Start");
    private void Paused() => Add("Pause");
    private void Resumed() => Add("Resume");
    private void Over() => Add("Over");
    private void Completed() => Add("Complete");

    /// <summary>
    /// The time is game time, so events raised while the time scale is zero share one timestamp.
    /// </summary>
    private void Add(string name) => Events.Add((name, Time.Elapsed));
}
