using System.Numerics;
using Breakaway.Host.Input;

namespace Breakaway.Autoplay;

/// <summary>
/// One tap fed through the pointer the way a finger gives it: down at a point, held for a few frames, up
/// at the same point, then a short pause before the next. Fed between frames, so the game sees it as input.
/// </summary>
public sealed class PointerTap
{
    /// <summary>Frames the button stays down; the window samples it once a frame, so two is the least that reads as a press.</summary>
    public const int HoldFrames = 3;

    /// <summary>Frames after the release before another tap may start.</summary>
    public const int PauseFrames = 4;

    private Vector2 point;
    private int framesLeft;
    private bool holding;

    public bool Busy => framesLeft > 0;

    public int TapsMade { get; private set; }

    public void Start(InputState input, Vector2 at)
    {
        if (Busy) throw new InvalidOperationException("A tap is already under way.");
        point = at;
        holding = true;
        framesLeft = HoldFrames + PauseFrames;
        input.FeedPointer(point, held: true);
    }

    /// <summary>Called once after every frame: keeps the button down, lets it up, then waits out the pause.</summary>
    public void Step(InputState input)
    {
        if (!Busy) return;
        framesLeft--;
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
