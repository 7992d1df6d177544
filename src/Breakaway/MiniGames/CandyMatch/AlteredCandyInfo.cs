using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.CandyMatch;

/// <summary>The candies a collapse moved, each once, and the longest fall among them in cells.</summary>
public sealed class AlteredCandyInfo
{
    private readonly List<SceneObject> newCandy = [];

    public int MaxDistance { get; set; }

    public IEnumerable<SceneObject> AlteredCandy => newCandy;

    public void AddCandy(SceneObject go)
    {
        if (!newCandy.Contains(go)) newCandy.Add(go);
    }
}
