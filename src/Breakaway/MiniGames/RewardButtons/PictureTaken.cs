using Breakaway.Host.Objects;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.RewardButtons;

/// <summary>
/// What a reward picture shows once pressed: it keeps its colour when it locks and shows its check badge,
/// so when the picks are over and the rest grey out the player sees what he took.
/// </summary>
public sealed class PictureTaken : Behaviour
{
    public SceneObject? badge;
    public bool taken;

    /// <summary>Bound to the picture's button, before the press locks it.</summary>
    public void Take()
    {
        taken = true;
        if (Owner.GetComponent<UiButton>() is { } button) button.DisabledTint = button.NormalTint;
        badge?.SetActive(true);
    }
}
