namespace Breakaway.Host.Preferences;

/// <summary>Where progress is kept: --data-dir, else BREAKAWAY_DATA_DIR, else $XDG_DATA_HOME/breakaway, else ~/.local/share/breakaway.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "BREAKAWAY_DATA_DIR";

    public static string Resolve(string? flag, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(flag)) return Path.GetFullPath(flag);
        var own = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(own)) return Path.GetFullPath(own);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "breakaway");
        var home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "breakaway");
    }
}
