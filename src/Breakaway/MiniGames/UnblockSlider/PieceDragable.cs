using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>A piece's track as the yard's layout records it: its two ends and the piece that runs on it.</summary>
public sealed class PieceDragable : Behaviour
{
    public Transform? point1;
    public Transform? point2;
    public Transform? piece;
}
