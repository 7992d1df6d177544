namespace Breakaway.Host.Preferences;

/// <summary>Ends a <see cref="PreferencesStore.Batch"/>: the changes made inside go to disk in one write.</summary>
public readonly struct BatchScope : IDisposable
{
    private readonly PreferencesStore? store;

    internal BatchScope(PreferencesStore store) => this.store = store;

    public void Dispose() => store?.EndBatch();
}
