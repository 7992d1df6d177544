using System.Numerics;
using Breakaway.Host.Input;

namespace Breakaway.Autoplay;

/// <summary>
/// One tap fed through the pointer the way a finger gives it: down at a point, held for a few frames, up
/// at the same point, then a short pause before the next. Fed between frames, so the game sees it as input.
/// With <see cref="Relay"/> set the tap is handed out instead, for something outside the game to make with
/// the real pointer; it counts as made when the game sees a release, or as lost after a few seconds.
/// </summary>
public sealed class PointerTap
{
    /// <summary>Frames the button stays down; the window samples it once a frame, so two is the least that reads as a press.</summary>
    public const int HoldFrames = 3;

    /// <summary>Frames after the release before another tap may start.</summary>
    public const int PauseFrames = 4;

    /// <summary>Frames a relayed tap may take to arrive before the bot decides afresh.</summary>
    public const int RelayWaitFrames = 300;

    private Vector2 point;
    private int framesLeft;
    private bool holding;
    private bool relayed;

    /// <summary>Hands each tap to an outside driver rather than feeding it.</summary>
    public Action<Vector2>? Relay { get; set; }

    public bool Busy => framesLeft > 0;

    /// <summary>The last relayed tap never arrived.</summary>
    public bool Lost => relayed && holding && !Busy;

    public int TapsMade { get; private set; }

    public void Start(InputState input, Vector2 at)
    {
        if (Busy) throw new InvalidOperationException("A tap is already under way.");
        point = at;
        holding = true;
        if (Relay is { } relay)
        {
            relayed = true;
            framesLeft = RelayWaitFrames + PauseFrames;
            relay(at);
            return;
        }
        relayed = false;
        framesLeft = HoldFrames + PauseFrames;
        input.FeedPointer(point, held: true);
    }

    /// <summary>Called once after every frame: keeps the button down, lets it up, then waits out the pause.</summary>
    public void Step(InputState input)
    {
        if (!Busy) return;
        framesLeft--;
        if (relayed)
        {
            if (!holding || !input.PointerUp) return;
            holding = false;
            TapsMade++;
            framesLeft = PauseFrames;
            return;
        }
        if (holding && framesLeft <= PauseFrames)
        {
            holding = false;
            TapsMade++;
            input.FeedPointer(point, held: false);
            return;
        }
        input.FeedPointer(point, holding);
    }
}
