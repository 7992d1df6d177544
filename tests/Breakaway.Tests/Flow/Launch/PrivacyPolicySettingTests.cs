using Breakaway.Flow.Launch;
using Breakaway.Host.Services;

namespace Breakaway.Tests.Flow.Launch;

public class PrivacyPolicySettingTests
{
    [Theory]
    [InlineData(null, PrivacyPolicySetting.DefaultAddress)]
    [InlineData("", PrivacyPolicySetting.DefaultAddress)]
    [InlineData("   ", PrivacyPolicySetting.DefaultAddress)]
    [InlineData("https://publisher.example/privacy", "https://publisher.example/privacy")]
    [InlineData(" https://publisher.example/privacy\n", "https://publisher.example/privacy")]
    [InlineData("http://publisher.example/privacy", "http://publisher.example/privacy")]
    public void The_games_own_page_is_used_unless_the_environment_names_another(string? variable, string expected)
    {
        var asked = new List<string>();
        var address = PrivacyPolicySetting.Resolve(name =>
        {
            asked.Add(name);
            return variable;
        });

        Assert.Equal(expected, address);
        Assert.Equal([PrivacyPolicySetting.EnvironmentVariable], asked);
    }

    [Fact]
    public void The_default_page_is_an_https_address()
    {
        Assert.NotNull(SafeUrl.Accept(PrivacyPolicySetting.DefaultAddress));
    }
}
