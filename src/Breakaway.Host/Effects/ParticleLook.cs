namespace Breakaway.Host.Effects;

/// <summary>How the window draws a particle when the emitter has no sprite.</summary>
public enum ParticleLook
{
    /// <summary>A round dot fading to its edge: fire, smoke, dust, sparks.</summary>
    SoftDot,

    /// <summary>A hard-edged round dot.</summary>
    Disc,

    /// <summary>A small turning square: confetti.</summary>
    Square,
}
