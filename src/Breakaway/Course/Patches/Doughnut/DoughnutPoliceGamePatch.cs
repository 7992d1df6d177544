using System.Globalization;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;

namespace Breakaway.Course.Patches.Doughnut;

/// <summary>
/// Police officers across the road and a doughnut to tempt them with. The outcome is told by the patch's own
/// animator: "RightOption" on a win, "WrongOption" and this patch's number on a loss; its clips show the rest.
/// </summary>
public sealed class DoughnutPoliceGamePatch : Patch
{
    public const string RightOption = "RightOption";
    public const string WrongOption = "WrongOption";

    public int failVaue;
    public SceneObject[] policeMen = [];
    public SceneObject? doughnutPieces;

    /// <summary>The failure trigger for <paramref name="value"/>: "WrongOption" and its decimal digits, a minus sign first when negative.</summary>
    public static string WrongOptionTrigger(int value) => WrongOption + value.ToString(CultureInfo.InvariantCulture);

    public override void OnSuccess()
    {
        base.OnSuccess();
        GetComponent<Animator>()?.SetTrigger(RightOption);
    }

    public override void OnFail()
    {
        base.OnFail();
        GetComponent<Animator>()?.SetTrigger(WrongOptionTrigger(failVaue));
    }

    /// <summary>Called by name from the win clip as the officers land on the doughnut; the clip moves them, so nothing is done to them here.</summary>
    public void PoliceJumpOnDoughunt()
    {
    }

    /// <summary>Called by name from the win clip once the officers have bitten into the doughnut.</summary>
    private void WaitForAnimation() => doughnutPieces?.SetActive(true);
}
