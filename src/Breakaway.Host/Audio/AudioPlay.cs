namespace Breakaway.Host.Audio;

/// <summary>One sound started: which clip, on which frame, from which object, at what heard volume.</summary>
public sealed record AudioPlay(string Clip, long Frame, string? Source, float Volume, bool Loop);
