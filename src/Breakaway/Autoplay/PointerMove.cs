using System.Numerics;
using Breakaway.Host.Input;
using Breakaway.Host.Tweens;

namespace Breakaway.Autoplay;

/// <summary>
/// One <see cref="BotMove"/> fed through the pointer the way a finger gives it, between frames so the game
/// sees it as input. A tap: down at a point, held for a few frames, up at the same point. A drag: down at its
/// start, eased to its end over <see cref="DragFrames"/>, a moment's rest there, up. Then a short pause
/// before the next move. With <see cref="Relay"/> set the move is handed out instead, for something outside
/// the game to make with the real pointer; it counts as made when the game sees a release, or as lost after
/// a few seconds.
/// </summary>
public sealed class PointerMove
{
    /// <summary>Frames a tap's button stays down; the window samples it once a frame, so two is the least that reads as a press.</summary>
    public const int HoldFrames = 3;

    /// <summary>Frames a drag takes from its start to its end, 0.3 s at 60 frames a second.</summary>
    public const int DragFrames = 18;

    /// <summary>Frames a drag rests at its end before letting go, as a finger settles on its target.</summary>
    public const int RestFrames = 2;

    /// <summary>Frames after the release before another move may start.</summary>
    public const int PauseFrames = 4;

    /// <summary>Frames a relayed move may take to arrive before the bot decides afresh.</summary>
    public const int RelayWaitFrames = 300;

    private BotMove move;
    private int heldFrames;
    private int step;
    private int framesLeft;
    private bool holding;
    private bool relayed;

    /// <summary>Hands each move to an outside driver rather than feeding it.</summary>
    public Action<BotMove>? Relay { get; set; }

    public bool Busy => framesLeft > 0;

    /// <summary>The last relayed move never arrived.</summary>
    public bool Lost => relayed && holding && !Busy;

    public int MovesMade { get; private set; }

    public void Start(InputState input, BotMove next)
    {
        if (Busy) throw new InvalidOperationException("A move is already under way.");
        move = next;
        holding = true;
        step = 0;
        if (Relay is { } relay)
        {
            relayed = true;
            framesLeft = RelayWaitFrames + PauseFrames;
            relay(next);
            return;
        }
        relayed = false;
        heldFrames = next.IsDrag ? 1 + DragFrames + RestFrames : HoldFrames;
        framesLeft = heldFrames + PauseFrames;
        input.FeedPointer(move.From, held: true);
    }

    /// <summary>Called once after every frame: keeps the button down (moving it along a drag), lets it up, then waits out the pause.</summary>
    public void Step(InputState input)
    {
        if (!Busy) return;
        framesLeft--;
        if (relayed)
        {
            if (!holding || !input.PointerUp) return;
            holding = false;
            MovesMade++;
            framesLeft = PauseFrames;
            return;
        }
        if (!holding) return;
        step++;
        if (step >= heldFrames)
        {
            holding = false;
            MovesMade++;
            input.FeedPointer(move.To, held: false);
            return;
        }
        input.FeedPointer(PointAt(step), held: true);
    }

    private Vector2 PointAt(int frame) =>
        move.IsDrag ? Vector2.Lerp(move.From, move.To, Easing.Evaluate(Ease.InOutQuad, Math.Min(frame, DragFrames) / (float)DragFrames)) : move.From;
}
