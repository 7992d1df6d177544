namespace Breakaway.Host.Animation;

/// <summary>A transition with its states and parameters resolved to indexes; <see cref="From"/> is −1 for any state.</summary>
internal readonly record struct CompiledTransition(int From, int To, int Trigger, CompiledCondition[] When, bool AfterClipEnds, float Blend);
