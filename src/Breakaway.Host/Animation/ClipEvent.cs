namespace Breakaway.Host.Animation;

/// <summary>At clip time <see cref="Time"/>, the operation named <see cref="Operation"/> is called on the animator's object's behaviours.</summary>
public readonly record struct ClipEvent(float Time, string Operation);
