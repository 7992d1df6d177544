/*
 * Holds the tag strings as compile-time constants, which is what lets PlayerDetection use them as
 * case labels when it switches on a touched object's tag; a static readonly field would not
 * compile there.
 */
namespace Breakaway.Runner;

/// <summary>Every tag the game compares, so a misspelt literal cannot silently never match.</summary>
public static class Tags
{
    public const string MiniGameTrigger = "MiniGameTrigger";
    public const string EarnCoins = "EarnCoins";
    /// <summary>
    /// Compared both on entering and on leaving the volume, so the theft's start and its end rest
    /// on one value.
    /// </summary>
    public const string StoleMiniGameTrigger = "StoleMiniGameTrigger";
    public const string BarbedWire = "BarbedWire";
    public const string GameComplete = "GameComplete";
    public const string FinishTrigger = "FinishTrigger";
    public const string WallDisable = "WallDisable";
    public const string BrickWall = "BrickWall";
    public const string SlidingObstacle = "SlidingObstacle";
    public const string Ground = "Ground";
    public const string EnemyBullet = "EnemyBullet";
    public const string Trees = "Trees";
    public const string SnowMan = "SnowMan";
    public const string EnvItems = "EnvItems";
    public const string FinishObj = "FinishObj";
    public const string Orange = "Orange";
}
