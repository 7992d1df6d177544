using Breakaway.Host.Objects;

namespace Breakaway.MiniGames;

/// <summary>Base of every mini-game: the patch it reports to and how fast the HUD's countdown drains while it plays.</summary>
public abstract class MiniGamesBaseClass : Behaviour
{
    /// <summary>The patch object that opened this mini-game.</summary>
    public SceneObject? attatchedPatch;

    /// <summary>Countdown bar fractions per second (0.1 empties a full bar in 10 s).</summary>
    public float timerValue = 0.1f;

    /// <summary>Given to a patch in this run already.</summary>
    public bool isLoaded;
}
