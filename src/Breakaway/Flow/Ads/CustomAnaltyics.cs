using Breakaway.Host.Objects;

namespace Breakaway.Flow.Ads;

/// <summary>Where play statistics would be reported; this game reports nothing.</summary>
public sealed class CustomAnaltyics : Behaviour;
