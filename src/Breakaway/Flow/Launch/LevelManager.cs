using System.Diagnostics.CodeAnalysis;
using Breakaway.Host.Objects;

namespace Breakaway.Flow.Launch;

/// <summary>Holds the designers' list of level numbers for whoever needs it; the game itself reads none of it.</summary>
[SuppressMessage("Usage", "CA2211", Justification = "The singleton is reached through its static field.")]
public sealed class LevelManager : Behaviour
{
    public static LevelManager? instance;

    public int[] levelsArray = [];

    protected override void OnCreate() => instance = this;
}
