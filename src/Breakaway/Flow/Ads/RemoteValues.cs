using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Services;

namespace Breakaway.Flow.Ads;

/// <summary>
/// The pacing of full-screen advertisements: whether <see cref="AdsDelay"/> seconds have passed since the last
/// one was allowed. Its operations are static, so the clock and log they use come from one seam:
/// <see cref="Bind"/>, which the launch scene calls with the running runtime. Binding counts as a new launch
/// (no advertisement allowed yet), which is also what lets each test start from a fresh state on its own
/// <see cref="ManualClock"/>. Using the pacing before any runtime is bound is a wiring error and says so.
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "The pacing values are class-wide by design.")]
public sealed class RemoteValues : Behaviour
{
    public const string PrimaryNetworkInterstitialKey = "primary_network_interstitial_enabled";
    public const string PrimaryNetworkRewardedKey = "primary_network_rewarded_enabled";
    public const string SecondaryNetworkInterstitialKey = "secondary_network_interstitial_enabled";
    public const string SecondaryNetworkRewardedKey = "secondary_network_rewarded_enabled";
    public const string FallbackNetworkInterstitialKey = "fallback_network_interstitial_enabled";
    public const string FallbackNetworkRewardedKey = "fallback_network_rewarded_enabled";

    private const string Prefix = "RemoteConfig::";

    private static RemoteValues? _instance;
    private static IClock? clock;
    private static Log? output;

    /// <summary>When the last full-screen advertisement was allowed (UTC); the minimum date until then.</summary>
    public static DateTime Time1ForAds = DateTime.MinValue;

    public const bool EnableRemoteAdDelay = false;

    /// <summary>Seconds that must pass between two full-screen advertisements.</summary>
    public const float AdsDelay = 40f;

    public bool is_initialized;

    public Dictionary<string, object> defaults = [];

    /// <summary>The one instance, made on first use; it belongs to no scene object.</summary>
    public static RemoteValues Instance => _instance ??= new RemoteValues();

    /// <summary>Takes the clock and log of <paramref name="runtime"/> and starts the pacing afresh, as at launch.</summary>
    public static void Bind(Runtime runtime)
    {
        clock = runtime.Clock;
        output = runtime.Log;
        _instance = null;
        Time1ForAds = DateTime.MinValue;
    }

    /// <summary>Back to a fresh process: no runtime bound, no instance, no advertisement allowed yet.</summary>
    internal static void Unbind()
    {
        clock = null;
        output = null;
        _instance = null;
        Time1ForAds = DateTime.MinValue;
    }

    /// <summary>True, and the pacing restarted, when more than <see cref="AdsDelay"/> seconds have passed since the last true.</summary>
    public static bool isDealayCompleteForAds()
    {
        var secondsPassed = (Now - Time1ForAds).TotalSeconds;
        log("Value for Ad Delay is:" + AdsDelay.ToString(CultureInfo.InvariantCulture));
        log("Value for SecondsPassed is: " + secondsPassed.ToString(CultureInfo.InvariantCulture));
        if (secondsPassed <= AdsDelay) return false;
        setTime1ForAds();
        return true;
    }

    public static void setTime1ForAds() => Time1ForAds = Now;

    public static void log(string message) => Bound(output).Write(Prefix + message);

    private static DateTime Now => Bound(clock).UtcNow;

    private static T Bound<T>(T? facility) where T : class =>
        facility ?? throw new InvalidOperationException("RemoteValues is not bound to a runtime yet: the launch scene binds it with RemoteValues.Bind(runtime).");
}
