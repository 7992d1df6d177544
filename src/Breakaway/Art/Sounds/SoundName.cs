/*
 * String keys that tie a clip to its lookup: SoundBank indexes clips by AudioClip.Name, so a value
 * here must match its clip's name exactly, case included, or the lookup throws
 * KeyNotFoundException.
 */
namespace Breakaway.Art.Sounds;

/// <summary>The names the game asks the <see cref="SoundBank"/> for.</summary>
public static class SoundName
{
    /// <summary>
    /// Values stay distinct, as two clips under one name would make ToDictionary throw while the
    /// bank is built.
    /// </summary>
    public const string Tap = "tap";
    public const string CardFlip = "card_flip";
    public const string Correct = "correct";
    public const string Wrong = "wrong";
    public const string Coin = "coin";
    public const string Whoosh = "whoosh";
    public const string Explosion = "explosion";
    public const string Jump = "jump";
    public const string Land = "land";
    public const string Slide = "slide";
    public const string Gunshot = "gunshot";
    public const string WinJingle = "win_jingle";
    public const string LoseSting = "lose_sting";
    public const string CountdownTick = "countdown_tick";
    public const string Music = "music";
}
