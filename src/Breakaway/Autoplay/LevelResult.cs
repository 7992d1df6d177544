namespace Breakaway.Autoplay;

public enum LevelResult
{
    Completed,
    Failed,

    /// <summary>No screen needed the bot for too long: the level cannot end.</summary>
    Stuck,
}
