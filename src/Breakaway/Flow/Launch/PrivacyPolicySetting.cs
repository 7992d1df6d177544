namespace Breakaway.Flow.Launch;

/// <summary>
/// The one place the privacy-policy address comes from: the game's own page, unless the
/// <see cref="EnvironmentVariable"/> variable names another (a publisher's page, a test page).
/// Whatever it names is checked to be https when the player asks for it, not here.
/// </summary>
public static class PrivacyPolicySetting
{
    public const string DefaultAddress = "https://breakaway-game.example/privacy";

    public const string EnvironmentVariable = "BREAKAWAY_PRIVACY_URL";

    public static string Resolve(Func<string, string?> environment)
    {
        var own = environment(EnvironmentVariable);
        return string.IsNullOrWhiteSpace(own) ? DefaultAddress : own.Trim();
    }
}
