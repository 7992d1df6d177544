namespace Breakaway.MiniGames;

/// <summary>How a first-time hint's hand shows the first move over its spots.</summary>
public enum HintGesture
{
    /// <summary>Taps the one spot again and again.</summary>
    Tap,

    /// <summary>Taps each spot in turn: this one, then that one.</summary>
    Taps,

    /// <summary>Presses the first spot, carries it to the second and lets go.</summary>
    Drag,

    /// <summary>Glides over the spots, a pulse under each, pressing none: one of these, and the choice is the player's.</summary>
    OneOf,
}
