/*
 * Checks that the advertisement hooks only answer false and record a direction, first on a
 * component built into a scene and reached through its static instance, then on a bare object
 * whose delay iterator is stepped by hand.
 */
using Breakaway.Flow.Ads;
using Breakaway.Host.UI;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Flow.Ads;

[Collection("RunEvents")]
public class AdsTriggerHandlerTests
{
    [Fact]
    public void The_hooks_show_nothing_report_nothing_shown_and_remember_the_direction()
    {
        var host = new TestHost();
        host.Build(scene => scene.CreateObject("Ads").AddComponent<AdsTriggerHandler>());
        host.Frame();
        var ads = AdsTriggerHandler.instance!;

        Assert.Same(host.Scene.Find("Ads")!.GetComponent<AdsTriggerHandler>(), ads);
        Assert.Equal(AdsTriggerHandler.Direction.non, ads.myDirection);
        Assert.Equal(("", 3f), (ads.Reward, ads.LoadTime));
        // Asking repeatedly shows that an earlier refusal does not change the next answer.
        for (var i = 0; i < 3; i++)
        {
            Assert.False(ads.Showinterstitial());
            Assert.False(ads.ShowRewardedVideo());
        }
        ads.TurnOnAdsDetials();
        ads.TurnOffAdsDetials();
        host.Frame();
        // The frame after both calls gives any new object a chance to appear; the scene still
        // holds one root and no UI system.
        Assert.Single(host.Scene.RootObjects);
        Assert.Null(host.Runtime.FindSystem<UiSystem>());

        ads.SetDirectionToNextLevel();
        Assert.Equal(AdsTriggerHandler.Direction.NextLevel, ads.myDirection);
        ads.SetDirectionToRetry();
        Assert.Equal(AdsTriggerHandler.Direction.Retry, ads.myDirection);
        ads.SetDirectionTonon();
        Assert.Equal(AdsTriggerHandler.Direction.non, ads.myDirection);
    }

    [Fact]
    public void The_interstitial_delay_ends_after_one_wait_of_no_time()
    {
        // No host is needed, since the test steps the iterator itself: the first MoveNext reaches
        // the only yield, the second runs to the end.
        var steps = new AdsTriggerHandler().DelayInterstitial();

        Assert.True(steps.MoveNext());
        Assert.False(steps.MoveNext());
    }
}
