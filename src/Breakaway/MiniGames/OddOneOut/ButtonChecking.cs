using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.OddOneOut;

/// <summary>Marks a picture button the shuffle has already placed.</summary>
public sealed class ButtonChecking : Behaviour
{
    public bool isLoaded;
    public bool isAdded;
}
