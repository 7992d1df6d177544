using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.RewardButtons;

/// <summary>Marks a reward picture as drawn for this play and as placed in the layout.</summary>
public sealed class ButtonChecking : Behaviour
{
    public bool isAdded;
    public bool isLoaded;
}
