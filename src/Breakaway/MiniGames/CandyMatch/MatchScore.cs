namespace Breakaway.MiniGames.CandyMatch;

/// <summary>What one clearing of a move scores: each candy beyond two, and a bonus for every clearing after the first.</summary>
public static class MatchScore
{
    public static int For(int matched, int pass) =>
        Constants.Match3Score * (matched - 2) + (pass >= 2 ? Constants.SubsequentMatchScore : 0);
}
