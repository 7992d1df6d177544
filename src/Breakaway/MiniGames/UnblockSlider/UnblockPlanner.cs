using System.Numerics;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>
/// Which vehicle can go now: the first not yet in its bay whose whole way there, from where it stands to
/// the bay, is clear of every other vehicle where it stands. Tracks run along the yard's rows and columns,
/// so a vehicle's sweep is the box spanning its place and its bay.
/// </summary>
public static class UnblockPlanner
{
    /// <summary>Closer than this to its bay, a vehicle is in it.</summary>
    public const float InBay = 0.01f;

    public static int? NextPiece(IReadOnlyList<YardSpot> pieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        for (var i = 0; i < pieces.Count; i++)
        {
            if (!IsHome(pieces[i]) && WayClear(pieces, i)) return i;
        }
        return null;
    }

    public static bool IsHome(YardSpot piece) => Vector2.Distance(piece.Centre, piece.Bay) < InBay;

    /// <summary>Nothing else stands anywhere between vehicle <paramref name="moving"/> and its bay.</summary>
    public static bool WayClear(IReadOnlyList<YardSpot> pieces, int moving)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var piece = pieces[moving];
        var half = piece.Size * 0.5f;
        var min = Vector2.Min(piece.Centre, piece.Bay) - half;
        var max = Vector2.Max(piece.Centre, piece.Bay) + half;
        for (var j = 0; j < pieces.Count; j++)
        {
            if (j != moving && Overlaps(min, max, pieces[j])) return false;
        }
        return true;
    }

    private static bool Overlaps(Vector2 min, Vector2 max, YardSpot other)
    {
        var half = other.Size * 0.5f;
        var otherMin = other.Centre - half;
        var otherMax = other.Centre + half;
        return min.X < otherMax.X && otherMin.X < max.X && min.Y < otherMax.Y && otherMin.Y < max.Y;
    }
}
