namespace Breakaway.MiniGames.OddOneOut;

/// <summary>
/// Deals n items onto n slots by drawing an item for each slot in turn and drawing again while the item is
/// already placed: every order comes out equally likely.
/// </summary>
public static class RejectionShuffle
{
    /// <summary>Item for each slot; <paramref name="drawBelow"/> returns a whole number in [0, n).</summary>
    public static int[] Order(int count, Func<int, int> drawBelow)
    {
        var placed = new bool[count];
        var order = new int[count];
        for (var slot = 0; slot < count; slot++)
        {
            int item;
            do item = drawBelow(count);
            while (placed[item]);
            placed[item] = true;
            order[slot] = item;
        }
        return order;
    }
}
