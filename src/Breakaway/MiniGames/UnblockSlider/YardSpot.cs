using System.Numerics;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>A vehicle as the screen shows it: where it stands, how big it is, and where its bay is.</summary>
public readonly record struct YardSpot(Vector2 Centre, Vector2 Size, Vector2 Bay);
