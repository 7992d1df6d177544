using Breakaway.Host.Preferences;
using Breakaway.Host.Services;

namespace Breakaway.Flow;

/// <summary>
/// A stored number the game uses to index scene data. A hand-edited or stale prefs.json can hold any
/// integer; one outside the scene's range is read as a fresh install would have it (0), stored back as 0
/// so the next launch is clean, and reported once. The other keys are left alone.
/// </summary>
public static class StoredIndex
{
    /// <summary>The stored value of <paramref name="key"/> when it lies in [0, <paramref name="count"/>), else 0.</summary>
    public static int Read(PreferencesStore prefs, string key, int count, Log log)
    {
        var value = prefs.GetInt(key);
        if (value >= 0 && value < count) return value;
        log.Warn($"Stored \"{key}\" is {value}, outside the 0 to {count - 1} this scene has; reading it as 0.");
        prefs.SetInt(key, 0);
        return 0;
    }
}
