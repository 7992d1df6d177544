namespace Breakaway.MiniGames.MemoryCards;

/// <summary>
/// The deal: each card in turn draws one of the three pictures and keeps it when fewer than two cards,
/// dealt or not yet dealt, already show it; otherwise it draws again. Cards that start outside 0..2 end
/// with each picture exactly twice, in random order.
/// </summary>
public static class CardDeal
{
    public const int PictureCount = 3;
    public const int CopiesOfEach = 2;

    /// <summary>Deals into <paramref name="numbers"/> in place; <paramref name="drawPicture"/> gives a picture in [0, 3).</summary>
    public static void Deal(int[] numbers, Func<int> drawPicture)
    {
        for (var k = 0; k < numbers.Length;)
        {
            if (!AnyPictureLeft(numbers))
                throw new InvalidOperationException(
                    $"The memory cards cannot be dealt: {numbers.Length} face cards for {PictureCount} pictures of {CopiesOfEach} copies, " +
                    $"or face cards that start with a picture number already ({string.Join(", ", numbers)}).");
            var picture = drawPicture();
            if (CountOf(numbers, picture) >= CopiesOfEach) continue;
            numbers[k] = picture;
            k++;
        }
    }

    public static int CountOf(int[] numbers, int picture) => numbers.Count(n => n == picture);

    private static bool AnyPictureLeft(int[] numbers)
    {
        for (var p = 0; p < PictureCount; p++)
        {
            if (CountOf(numbers, p) < CopiesOfEach) return true;
        }
        return false;
    }
}
