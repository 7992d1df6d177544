namespace Breakaway.Benchmarks.Level;

/// <summary>What a frame of bot play was spent on, for the per-phase allocation figures.</summary>
public enum FramePhase
{
    /// <summary>The runner on the move between obstacles.</summary>
    Running,

    /// <summary>Game time running but the runner stopped: walking up to an obstacle or its success action.</summary>
    Obstacle,

    /// <summary>A mini-game open with its countdown draining.</summary>
    MiniGame,

    /// <summary>Game time frozen: the consent card, the start panel, a result dialog.</summary>
    Dialog,

    /// <summary>A frame that ended by loading a scene.</summary>
    Load,
}
