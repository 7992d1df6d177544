/*
 * Names picture files, without ".png", as constants that PictureSets uses in its sets, while
 * PictureCatalogue puts All ahead of those sets and removes duplicates.
 */
namespace Breakaway.Art;

/// <summary>Pictures the game shows on their own (not only as part of a set), by file name.</summary>
public static class PictureName
{
    public const string Bomb = "bomb";
    public const string Boom = "boom";
    public const string Zap = "zap";
    public const string Lock = "lock";
    public const string Key = "key";
    public const string OldKey = "old_key";
    public const string LockWithKey = "closed_lock_with_key";
    public const string Chains = "chains";
    public const string Door = "door";
    public const string Ladder = "ladder";
    public const string Cop = "cop";
    public const string PoliceCar = "police_car";
    /// <summary>
    /// The value must match the file name, which can differ from the constant's own name, as here.
    /// </summary>
    public const string Siren = "rotating_light";
    public const string Doughnut = "doughnut";
    public const string Runner = "man-running";
    public const string Car = "car";
    public const string RacingCar = "racing_car";
    public const string Pencil = "pencil2";
    public const string Coin = "coin";
    public const string Star = "star";
    public const string Heart = "heart";
    public const string Trophy = "trophy";
    public const string Gem = "gem";
    public const string MoneyBag = "moneybag";
    public const string Dollar = "dollar";

    /// <summary>
    /// This list is kept by hand: a new constant left out of it reaches PictureCatalogue.Names only
    /// if a set uses it. The order matters too, since it decides the start of that catalogue.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Bomb, Boom, Zap, Lock, Key, OldKey, LockWithKey, Chains, Door, Ladder, Cop, PoliceCar, Siren, Doughnut,
        Runner, Car, RacingCar, Pencil, Coin, Star, Heart, Trophy, Gem, MoneyBag, Dollar,
    ];
}
