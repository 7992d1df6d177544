using Breakaway.Host.Objects;

namespace Breakaway.Flow.Ads;

/// <summary>Where an advertising service would be started; this game ships without one.</summary>
public sealed class AdsManager : Behaviour;
