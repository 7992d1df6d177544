namespace Breakaway.MiniGames.CandyMatch;

/// <summary>The candy board's size, timings and scoring.</summary>
public static class Constants
{
    public const int Rows = 3;
    public const int Columns = 3;

    /// <summary>Seconds for a swap's slide, and the wait after it.</summary>
    public const float AnimationDuration = 0.2f;

    /// <summary>Seconds of fall per cell.</summary>
    public const float MoveAnimationMinDuration = 0.05f;

    public const float ExplosionDuration = 0.3f;
    public const float WaitBeforePotentialMatchesCheck = 2f;
    public const float OpacityAnimationFrameDelay = 0.05f;
    public const int MinimumMatches = 3;

    /// <summary>Where a bonus candy would start; this board makes none.</summary>
    public const int MinimumMatchesForBonus = 4;

    /// <summary>Per candy beyond two in one clearing.</summary>
    public const int Match3Score = 60;

    /// <summary>For every clearing after the first of one move.</summary>
    public const int SubsequentMatchScore = 1000;
}
