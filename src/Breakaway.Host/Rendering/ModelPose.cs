namespace Breakaway.Host.Rendering;

/// <summary>Which animation clip of a model to show, and how far into it (seconds). A null clip shows the rest pose.</summary>
public readonly record struct ModelPose(string? Clip, float Time);
