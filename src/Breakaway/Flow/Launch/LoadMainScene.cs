using Breakaway.Host.Objects;
using Breakaway.Host.Services;

namespace Breakaway.Flow.Launch;

/// <summary>
/// The launch scene's one job: ask for consent once, then go on to the game scene. Until the player has
/// accepted, the consent panel stays up and nothing loads; after that every launch passes through in a second.
/// </summary>
public sealed class LoadMainScene : Behaviour
{
    public const string MainSceneName = "MainGame";

    private const float PassThroughDelay = 1f;

    public SceneObject? gdprPanel;

    /// <summary>Opened by the privacy control; set by the scene from <see cref="PrivacyPolicySetting"/>. None: the notice is shown instead.</summary>
    public string? privacyPolicyAddress;

    /// <summary>The game's own privacy notice, shown over the consent panel when there is no page to open.</summary>
    public SceneObject? privacyNotice;

    protected override void OnCreate()
    {
        if (!Runtime.Prefs.HasKey(StoredKeys.GdprDone)) Runtime.Prefs.SetInt(StoredKeys.GdprDone, 0);
    }

    protected override void OnBegin()
    {
        if (Runtime.Prefs.GetInt(StoredKeys.GdprDone) == 0)
        {
            gdprPanel?.SetActive(true);
            return;
        }
        gdprPanel?.SetActive(false);
        Invoke(LoadNextScene, PassThroughDelay);
    }

    /// <summary>The panel's accept control. The panel stays up for the second until the game scene replaces it.</summary>
    public void OkButton()
    {
        Runtime.Prefs.SetInt(StoredKeys.GdprDone, 1);
        Invoke(LoadNextScene, PassThroughDelay);
    }

    /// <summary>
    /// The panel's privacy control: the game's own notice when no page is set (everything stays on this
    /// computer, so the notice is all there is), else the policy page in the system browser, if it is https.
    /// </summary>
    public void PrivacyPolicy()
    {
        if (string.IsNullOrWhiteSpace(privacyPolicyAddress))
        {
            if (privacyNotice is null) Log.Warn("Privacy notice not shown: the launch scene has none and no page is set.");
            privacyNotice?.SetActive(true);
            return;
        }
        if (SafeUrl.Accept(privacyPolicyAddress) is not { } page)
        {
            Log.Warn($"Privacy policy not opened: \"{privacyPolicyAddress}\" is not an https address (set {PrivacyPolicySetting.EnvironmentVariable} to an https page).");
            return;
        }
        Runtime.Urls.Open(page.AbsoluteUri);
    }

    public void LoadNextScene() => Runtime.LoadScene(MainSceneName);
}
