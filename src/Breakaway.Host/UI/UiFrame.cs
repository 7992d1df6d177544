using System.Numerics;

namespace Breakaway.Host.UI;

/// <summary>The rectangle children are anchored to: its size and where its pivot sits in it.</summary>
internal readonly record struct UiFrame(Vector2 Size, Vector2 Pivot)
{
    /// <summary>A plain object between UI elements: children hang on its origin.</summary>
    public static readonly UiFrame Point = new(Vector2.Zero, Vector2.Zero);

    public static UiFrame Of(Canvas canvas) => new(canvas.Size, new Vector2(0.5f, 0.5f));
}
