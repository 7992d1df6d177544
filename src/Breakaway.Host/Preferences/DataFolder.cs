namespace Breakaway.Host.Preferences;

/// <summary>Where progress is kept: --data-dir, else BREAKAWAY_DATA_DIR, else $XDG_DATA_HOME/breakaway, else ~/.local/share/breakaway.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "BREAKAWAY_DATA_DIR";

    /// <summary>The data folder, or throws <see cref="InvalidOperationException"/> with a line for the player when there is no home to keep it in.</summary>
    public static string Resolve(string? flag, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(flag)) return Path.GetFullPath(flag);
        var own = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(own)) return Path.GetFullPath(own);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "breakaway");
        var home = environment("HOME");
        if (home is null && !OperatingSystem.IsLinux()) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // An empty or relative HOME would put progress under whatever folder the game was started in.
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
            throw new InvalidOperationException($"Breakaway: HOME is {(string.IsNullOrEmpty(home) ? "not set" : $"\"{home}\", not a full path")}, so there is no folder to keep progress in; set HOME, or pass --data-dir DIR (or {EnvironmentVariable}).");
        return Path.Combine(home, ".local", "share", "breakaway");
    }
}
