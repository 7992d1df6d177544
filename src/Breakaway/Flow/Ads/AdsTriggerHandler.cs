using System.Diagnostics.CodeAnalysis;
using Breakaway.Host.Objects;
using Breakaway.Host.Timing;

namespace Breakaway.Flow.Ads;

/// <summary>
/// The hooks an advertisement would be shown through, and where the player goes after it. No advertising
/// service is connected: every show reports that nothing was shown, and nothing on screen changes.
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "The singleton is reached through its static field.")]
public sealed class AdsTriggerHandler : Behaviour
{
    public enum Direction
    {
        NextLevel = 0,
        Retry = 1,
        non = 2,
    }

    public Direction myDirection = Direction.non;

    public static AdsTriggerHandler? instance;

    public string Reward = "";

    public float LoadTime = 3f;

    protected override void OnCreate() => instance = this;

    public void SetDirectionToNextLevel() => myDirection = Direction.NextLevel;

    public void SetDirectionToRetry() => myDirection = Direction.Retry;

    public void SetDirectionTonon() => myDirection = Direction.non;

    /// <summary>Would show a full-screen advertisement; there is none, so nothing is shown.</summary>
    public bool Showinterstitial() => false;

    /// <summary>Would show a video the player is rewarded for watching; there is none, so no reward.</summary>
    public bool ShowRewardedVideo() => false;

    /// <summary>The pause an advertisement would be shown after: none, so it ends at once.</summary>
    public IEnumerator<Wait> DelayInterstitial()
    {
        yield return Wait.Seconds(0f);
    }

    public void TurnOffAdsDetials() { }

    public void TurnOnAdsDetials() { }
}
