namespace Breakaway.Art;

/// <summary>
/// The picture sets the mini-games deal from, chosen so a player gets them at a glance: card trios whose
/// pictures differ in colour and outline, odd-one-out triples whose pair is an everyday pairing and
/// whose odd one is from another world entirely, valuables that look precious beside plain decoys.
/// </summary>
public static class PictureSets
{
    /// <summary>Memory-card trios; a play uses two of them (six faces, three pairs each).</summary>
    public static IReadOnlyList<PictureTrio> CardFaces { get; } =
    [
        new("faces", "frog", "pig", "panda_face"),
        new("pets", "cat", "dog", "rabbit"),
        new("wild", "lion_face", "elephant", "turtle"),
        new("fruit", "apple", "banana", "grapes"),
        new("sweet", "watermelon", "pineapple", "cherries"),
        new("escape", PictureName.Key, PictureName.Bomb, PictureName.Gem),
        new("police", PictureName.Cop, PictureName.Doughnut, PictureName.Siren),
    ];

    public static IReadOnlyList<OddOneOutSet> OddOneOut { get; } =
    [
        new("hammer", "carpentry_saw", "banana", "tools"),
        new("wrench", "screwdriver", "cherries", "tools"),
        new(PictureName.Key, PictureName.Lock, "fish", "a lock and its key"),
        new(PictureName.Cop, PictureName.PoliceCar, "pineapple", "the police"),
        new("apple", "pear", "toolbox", "fruit"),
        new("cat", "dog", "umbrella", "pets"),
        new("lion_face", "tiger", "book", "big cats"),
        new("cow", "pig", "ladder", "farm animals"),
        new(PictureName.Gem, PictureName.MoneyBag, "frog", "treasure"),
        new(PictureName.Pencil, "school_satchel", "elephant", "school"),
        new(PictureName.Bomb, PictureName.Boom, "grapes", "a bomb going off"),
        new("strawberry", "watermelon", "scissors", "fruit"),
        new(PictureName.Car, PictureName.RacingCar, "owl", "cars"),
        new("lemon", "tangerine", "mouse", "citrus fruit"),
    ];

    /// <summary>Things worth stealing: the reward buttons' right pictures.</summary>
    public static IReadOnlyList<string> Valuables { get; } =
        [PictureName.Gem, PictureName.MoneyBag, PictureName.Dollar, PictureName.Coin, PictureName.Trophy];

    /// <summary>Plain things worth little: the reward buttons' wrong pictures.</summary>
    public static IReadOnlyList<string> Decoys { get; } =
        ["book", "umbrella", "eyeglasses", "alarm_clock", "bulb", "school_satchel"];

    /// <summary>Candy-board pieces: fruits of five clearly different colours.</summary>
    public static IReadOnlyList<string> Candies { get; } = ["apple", "lemon", "grapes", "green_apple", "tangerine"];

    /// <summary>Pictures with clean, distinct outlines, for matching shapes.</summary>
    public static IReadOnlyList<string> Shapes { get; } =
        ["red_circle", "large_blue_square", "large_orange_diamond", "small_red_triangle", PictureName.Star, PictureName.Heart, PictureName.Zap];
}
