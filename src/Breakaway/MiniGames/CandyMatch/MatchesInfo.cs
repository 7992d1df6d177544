/*
 * Gathers candies through AddObject, which range adds also use, so a candy where a row and a
 * column line cross counts once.
 */
using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.CandyMatch;

/// <summary>The candies of one or more lines, each once.</summary>
public sealed class MatchesInfo
{
    private readonly List<SceneObject> matchedCandies = [];

    public BonusType BonusesContained { get; set; }

    /// <summary>
    /// Hands out the live list, so later adds show in it.
    /// </summary>
    public IEnumerable<SceneObject> MatchedCandy => matchedCandies;

    public int Count => matchedCandies.Count;

    public void AddObject(SceneObject go)
    {
        if (!matchedCandies.Contains(go)) matchedCandies.Add(go);
    }

    public void AddObjectRange(IEnumerable<SceneObject> gos)
    {
        foreach (var go in gos) AddObject(go);
    }
}
