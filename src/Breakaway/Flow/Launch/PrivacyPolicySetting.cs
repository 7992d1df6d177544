namespace Breakaway.Flow.Launch;

/// <summary>
/// The one place a privacy-policy address comes from: the <see cref="EnvironmentVariable"/> variable (a
/// publisher's page, a test page). Unset, there is no page to open and the game shows its own notice.
/// Whatever it names is checked to be https when the player asks for it, not here.
/// </summary>
public static class PrivacyPolicySetting
{
    public const string EnvironmentVariable = "BREAKAWAY_PRIVACY_URL";

    public static string? Resolve(Func<string, string?> environment)
    {
        var own = environment(EnvironmentVariable);
        return string.IsNullOrWhiteSpace(own) ? null : own.Trim();
    }
}
