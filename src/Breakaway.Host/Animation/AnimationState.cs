namespace Breakaway.Host.Animation;

/// <summary>A named state of a controller: the clip it plays and how fast, relative to the animator's speed.</summary>
public sealed record AnimationState(string Name, AnimationClip Clip, float Speed = 1f);
