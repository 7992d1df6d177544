using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.HoopStack;

/// <summary>
/// Points the hoop stack's first-time hand at a move the dealt rings allow: the fixed left-to-middle move is
/// refused whenever the middle pole is dealt full.
/// </summary>
public sealed class HoopStackHintAim : Behaviour
{
    public FirstTimeHint? hint;
    public HoopStack? puzzle;
    public float ringsHeight;

    protected override void OnFrame()
    {
        if (hint is not { Showing: true } || puzzle is null) return;
        if (HoopPlanner.FirstMove(puzzle.RingTags()) is not { } move) return;
        hint.offsets[0] = new Vector2(HoopStackTemplate.LegX[move.From], HoopStackTemplate.BaseLine + ringsHeight);
        hint.offsets[1] = new Vector2(HoopStackTemplate.LegX[move.To], HoopStackTemplate.BaseLine + ringsHeight);
        Enabled = false;
    }
}
