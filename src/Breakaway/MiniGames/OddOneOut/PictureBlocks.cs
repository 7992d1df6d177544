namespace Breakaway.MiniGames.OddOneOut;

/// <summary>Which of the two picture blocks a play shows, and what is stored for the next play.</summary>
public static class PictureBlocks
{
    public const int First = 0;
    public const int Second = 1;

    /// <summary>The opening patch always shows the first block; the others follow the stored counter.</summary>
    public static int Choose(bool isStartingPatch, int stored) => isStartingPatch ? First : stored;

    /// <summary>The counter the next play reads: the other block.</summary>
    public static int NextStored(int sequenceNo) => sequenceNo == Second ? First : Second;
}
