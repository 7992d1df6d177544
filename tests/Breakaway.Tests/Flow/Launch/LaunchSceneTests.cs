/*
 * Drives the launch scene from consent to the game scene, using taps at screen points that the UI
 * system reports as reachable. Launch builds a host over the test's own folder and registers an
 * almost empty scene under the main scene's name, so a scene change can be seen without loading
 * the game. Tap waits for the card to settle, asks TapPoint for a free point and presses there,
 * which means a covered or hidden control fails the test. Launching twice in one test reads the
 * same stored preferences, as a second start of the program would.
 */
using System.Numerics;
using Breakaway.Flow;
using Breakaway.Flow.Launch;
using Breakaway.Host.Objects;
using Breakaway.Host.UI;
using Breakaway.Scenes.Launch;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Flow.Launch;

/// <summary>The launch scene as the player meets it: real taps on its controls, a stand-in game scene behind it.</summary>
[Collection("RunEvents")]
public sealed class LaunchSceneTests : IDisposable
{
    /// <summary>
    /// Shared by the hosts of one test, so consent stored by the first is found by the second; a
    /// new folder per test keeps stores apart.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-launch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_fresh_store_asks_for_consent_and_loads_nothing_until_accepted()
    {
        var host = Launch();

        Assert.Equal(0, host.Runtime.Prefs.GetInt(StoredKeys.GdprDone));
        // A missing key could also read as 0, so this checks that the launch wrote the refusal
        // state down.
        Assert.True(host.Runtime.Prefs.HasKey(StoredKeys.GdprDone));
        // Far longer than the one second an accepted launch takes, so an unwanted load would have
        // happened by now.
        host.Advance(10f);

        Assert.Equal(LaunchScene.Name, host.Scene.Name);
        Assert.True(Panel(host).ActiveInHierarchy);
        Assert.NotNull(TapPoint(host, LaunchScene.AcceptControl));
        Assert.NotNull(TapPoint(host, LaunchScene.PrivacyControl));
    }

    [Fact]
    public void Accepting_stores_consent_at_once_and_loads_the_game_one_second_later()
    {
        var host = Launch();

        Tap(host, LaunchScene.AcceptControl);
        Assert.Equal(1, host.Runtime.Prefs.GetInt(StoredKeys.GdprDone));

        // 0.9 seconds falls short of the one-second wait and the further 0.15 carries it past.
        host.Advance(0.9f);
        Assert.Equal(LaunchScene.Name, host.Scene.Name);
        Assert.True(Panel(host).ActiveInHierarchy);

        host.Advance(0.15f);
        Assert.Equal(LoadMainScene.MainSceneName, host.Scene.Name);
        Assert.NotNull(host.Scene.Find("StandIn"));
    }

    [Fact]
    public void A_later_launch_hides_the_panel_and_passes_through_after_one_second()
    {
        var first = Launch();
        Tap(first, LaunchScene.AcceptControl);
        first.Advance(1.1f);

        // A second host on the same folder stands for the next start of the program.
        var host = Launch();
        Assert.False(Panel(host).ActiveSelf);
        Assert.Null(TapPoint(host, LaunchScene.AcceptControl));

        host.Advance(0.9f);
        Assert.Equal(LaunchScene.Name, host.Scene.Name);
        host.Advance(0.15f);
        Assert.Equal(LoadMainScene.MainSceneName, host.Scene.Name);
        Assert.Equal(1, host.Runtime.Prefs.GetInt(StoredKeys.GdprDone));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void With_no_address_set_the_privacy_control_shows_the_notice_in_the_game_until_it_is_closed(string? address)
    {
        var host = Launch();
        // Set after the scene is built, so the control has to read the address when it is pressed.
        host.Scene.FindAll<LoadMainScene>().Single().privacyPolicyAddress = address;

        Tap(host, LaunchScene.PrivacyControl);

        Assert.Empty(host.Urls.Opened);
        var notice = host.Scene.Find(LaunchScene.PrivacyNotice)!;
        var text = string.Join("\n", notice.GetComponentsInChildren<UiText>().Select(t => t.Text));
        Assert.Contains("prefs.json", text);
        Assert.Contains("delete", text);
        Assert.Contains(Path.Combine(folder, "prefs.json"), text);
        // The accept button still exists, but the open notice covers it, so consent cannot be
        // given through the notice.
        Assert.Null(TapPoint(host, LaunchScene.AcceptControl));

        Tap(host, LaunchScene.PrivacyClose);
        Assert.False(notice.ActiveSelf);
        Assert.True(Panel(host).ActiveInHierarchy);
        Assert.Equal(0, host.Runtime.Prefs.GetInt(StoredKeys.GdprDone));
        Tap(host, LaunchScene.AcceptControl);
        host.Advance(1.1f);
        Assert.Equal(LoadMainScene.MainSceneName, host.Scene.Name);
    }

    [Fact]
    public void A_configured_https_address_opens_in_the_browser_and_the_panel_stays()
    {
        var host = Launch();
        host.Scene.FindAll<LoadMainScene>().Single().privacyPolicyAddress = "https://publisher.example/privacy";

        Tap(host, LaunchScene.PrivacyControl);
        // Two seconds is longer than the wait after accepting, so this shows that reading the
        // policy does not count as consent.
        host.Advance(2f);

        Assert.Equal(["https://publisher.example/privacy"], host.Urls.Opened);
        // Passes whether the notice is absent or present but hidden.
        Assert.False(host.Scene.Find(LaunchScene.PrivacyNotice) is { ActiveInHierarchy: true });
        Assert.Equal(LaunchScene.Name, host.Scene.Name);
        Assert.True(Panel(host).ActiveInHierarchy);
        Assert.Equal(0, host.Runtime.Prefs.GetInt(StoredKeys.GdprDone));
    }

    /// <summary>
    /// Other schemes are refused, and so is an address with no scheme at all.
    /// </summary>
    [Theory]
    [InlineData("http://breakaway-game.example/privacy")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("breakaway-game.example/privacy")]
    public void The_privacy_control_refuses_an_address_that_is_not_https_and_says_why(string address)
    {
        var host = Launch();
        host.Scene.FindAll<LoadMainScene>().Single().privacyPolicyAddress = address;

        Tap(host, LaunchScene.PrivacyControl);

        Assert.Empty(host.Urls.Opened);
        Assert.Contains(
            $"Privacy policy not opened: \"{address}\" is not an https address (set {PrivacyPolicySetting.EnvironmentVariable} to an https page).",
            host.LogLines);
        Assert.True(Panel(host).ActiveInHierarchy);
    }

    private TestHost Launch()
    {
        var host = new TestHost(dataFolder: folder);
        host.Runtime.Scenes.Register(LoadMainScene.MainSceneName, scene => scene.CreateObject("StandIn"));
        host.Load(LaunchScene.Name, LaunchScene.Build);
        host.Frame();
        return host;
    }

    /// <summary>
    /// Inactive objects are searched too, so the panel can still be found and checked once it has
    /// been hidden.
    /// </summary>
    private static SceneObject Panel(TestHost host) => host.Scene.FindAll<LoadMainScene>(includeInactive: true).Single().gdprPanel!;

    /// <summary>
    /// Gives null when no point of the button can be reached, for example because it is hidden or
    /// covered. Single throws unless exactly one object has the name.
    /// </summary>
    private static Vector2? TapPoint(TestHost host, string control)
    {
        var button = host.Scene.AllObjects().Single(o => o.Name == control).GetComponent<UiButton>()!;
        return host.Runtime.System<UiSystem>().FindTapPoint(button);
    }

    private static void Tap(TestHost host, string control)
    {
        // As a player would, wait for the card to finish springing into place.
        host.Advance(0.5f);
        var point = TapPoint(host, control) ?? throw new InvalidOperationException($"{control} cannot be tapped.");
        host.TapAt(point.X, point.Y);
    }
}
