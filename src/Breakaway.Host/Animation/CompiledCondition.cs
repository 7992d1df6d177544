namespace Breakaway.Host.Animation;

/// <summary>A boolean condition with its parameter resolved to an index.</summary>
internal readonly record struct CompiledCondition(int Bool, bool Value);
