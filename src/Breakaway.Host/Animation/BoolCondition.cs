namespace Breakaway.Host.Animation;

/// <summary>A transition condition: the boolean parameter <see cref="Name"/> holds <see cref="Value"/>.</summary>
public readonly record struct BoolCondition(string Name, bool Value);
