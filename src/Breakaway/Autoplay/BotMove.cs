using System.Numerics;

namespace Breakaway.Autoplay;

/// <summary>
/// A move the bot makes through the pointer, in view points: a tap at one point, or a drag that presses at
/// <see cref="From"/>, slides over several frames and lets go at <see cref="To"/>.
/// </summary>
public readonly record struct BotMove
{
    private BotMove(Vector2 from, Vector2 to, bool isDrag)
    {
        From = from;
        To = to;
        IsDrag = isDrag;
    }

    public Vector2 From { get; }
    public Vector2 To { get; }
    public bool IsDrag { get; }

    /// <summary>Set on a move made to lose on purpose: how the level will be lost, for the level's line ("wrong pick", "shot"…).</summary>
    public string? Mistake { get; init; }

    public static BotMove Tap(Vector2 at) => new(at, at, isDrag: false);

    public static BotMove Drag(Vector2 from, Vector2 to) => new(from, to, isDrag: true);
}
