using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.HoopStack;

/// <summary>Where a ring sits: its leg and its place on it from the bottom (−1 when it is off the legs).</summary>
public sealed class HoopNumber : Behaviour
{
    public int HoopsNumber = -1;
    public int StackPosition = -1;
}
