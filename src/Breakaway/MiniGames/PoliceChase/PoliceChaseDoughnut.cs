using Breakaway.Course;

namespace Breakaway.MiniGames.PoliceChase;

/// <summary>
/// The police chase choice: what to do about the officers ahead, one right option and one or more wrong
/// ones, each a control. It only reports; the doughnut patch's animations show what came of it.
/// </summary>
public sealed class PoliceChaseDoughnut : MiniGamesBaseClass
{
    public PoliceChaseDoughnut() => timerValue = 0.1f;

    // It leaves the run manager's mini-game alone: the countdown drains at the rate of the one before.
    protected override void OnBegin() { }

    public void RightOptionSelect()
    {
        Log.Write("Success");
        attatchedPatch?.GetComponent<Patch>()?.OnSuccess();
    }

    /// <summary>The value comes from the control and is not used: the patch's own number picks its failure.</summary>
    public void WrongOptionSelect(int value)
    {
        Log.Write("Failure");
        attatchedPatch?.GetComponent<Patch>()?.OnFail();
    }
}
