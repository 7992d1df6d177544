/*
 * Drives the static advertisement pacing with a hand-moved clock and reads what it logs. The
 * pacing is shared by the whole process, so the constructor binds it to a new host before each
 * test, and the collection keeps these tests from running beside others that use it.
 */
using Breakaway.Flow.Ads;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Flow.Ads;

[Collection("RunEvents")]
public class RemoteValuesTests
{
    private readonly TestHost host = new();

    public RemoteValuesTests() => RemoteValues.Bind(host.Runtime);

    [Fact]
    public void Pacing_allows_the_first_call_then_waits_until_more_than_the_delay_has_passed()
    {
        Assert.True(RemoteValues.isDealayCompleteForAds());

        host.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.False(RemoteValues.isDealayCompleteForAds());

        // The total is now exactly 40 s, which is not yet more than the delay. The refusal at 10 s
        // did not restart the wait, or the next half second could not end it.
        host.Clock.Advance(TimeSpan.FromSeconds(30));
        Assert.False(RemoteValues.isDealayCompleteForAds());

        host.Clock.Advance(TimeSpan.FromSeconds(0.5));
        Assert.True(RemoteValues.isDealayCompleteForAds());

        // The true restarted the wait.
        host.Clock.Advance(TimeSpan.FromSeconds(39));
        Assert.False(RemoteValues.isDealayCompleteForAds());
    }

    [Fact]
    public void Pacing_writes_the_delay_and_the_seconds_passed_in_invariant_text()
    {
        RemoteValues.setTime1ForAds();
        // Drops earlier lines so that the exact comparison below sees only what the one call
        // writes.
        host.Memory.Clear();
        host.Clock.Advance(TimeSpan.FromSeconds(12.5));

        RemoteValues.isDealayCompleteForAds();

        Assert.Equal(["RemoteConfig::Value for Ad Delay is:40", "RemoteConfig::Value for SecondsPassed is: 12.5"], host.LogLines);
    }

    [Fact]
    public void Binding_a_new_runtime_starts_the_pacing_afresh_on_its_clock()
    {
        RemoteValues.setTime1ForAds();
        // The new clock is only 5 s ahead, so a wait carried over from the old runtime would still
        // refuse.
        var relaunch = new TestHost(now: host.Clock.UtcNow.AddSeconds(5));

        RemoteValues.Bind(relaunch.Runtime);

        Assert.True(RemoteValues.isDealayCompleteForAds());
        // A granted call stamps the current time as the start of the next wait.
        Assert.Equal(relaunch.Clock.UtcNow, RemoteValues.Time1ForAds);
        Assert.Contains("RemoteConfig::Value for Ad Delay is:40", relaunch.LogLines);
        Assert.DoesNotContain("RemoteConfig::Value for Ad Delay is:40", host.LogLines);
    }

    [Fact]
    public void Log_prefixes_its_message_and_the_instance_is_made_once_without_an_object()
    {
        RemoteValues.log("fetched");

        Assert.Equal("RemoteConfig::fetched", Assert.Single(host.LogLines, l => l.StartsWith("RemoteConfig::", StringComparison.Ordinal)));
        Assert.Same(RemoteValues.Instance, RemoteValues.Instance);
        Assert.Throws<InvalidOperationException>(() => RemoteValues.Instance.Owner);
    }
}
