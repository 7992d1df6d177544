using Breakaway.Host.Preferences;
using Breakaway.Host.Services;

namespace Breakaway.Host.Loop;

/// <summary>What a runtime is made with. Anything left out gets a harmless default (memory store, system clock).</summary>
public sealed class RuntimeSettings
{
    /// <summary>Seed of the run's random generator; null draws one from the clock (and logs it).</summary>
    public int? Seed { get; init; }
    public Log Log { get; init; } = new();
    public IClock Clock { get; init; } = new SystemClock();
    public Func<Log, IClock, PreferencesStore>? Preferences { get; init; }
    public Func<Log, IUrlOpener>? UrlOpener { get; init; }

    /// <summary>Tests want a throwing hook to fail the test; the game logs it and plays on.</summary>
    public bool RethrowHookErrors { get; init; }
}
