/*
 * Checks how the privacy address is resolved, through a lookup passed in so the real environment
 * is not read.
 */
using Breakaway.Flow.Launch;

namespace Breakaway.Tests.Flow.Launch;

/// <summary>
/// Blank values count as unset and surrounding white space is trimmed. An http address comes
/// through unchanged: refusing it is left to the privacy control.
/// </summary>
public class PrivacyPolicySettingTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("https://publisher.example/privacy", "https://publisher.example/privacy")]
    [InlineData(" https://publisher.example/privacy\n", "https://publisher.example/privacy")]
    [InlineData("http://publisher.example/privacy", "http://publisher.example/privacy")]
    public void No_page_is_set_unless_the_environment_names_one(string? variable, string? expected)
    {
        var asked = new List<string>();
        var address = PrivacyPolicySetting.Resolve(name =>
        {
            asked.Add(name);
            return variable;
        });

        Assert.Equal(expected, address);
        // Exactly one variable is asked for, once.
        Assert.Equal([PrivacyPolicySetting.EnvironmentVariable], asked);
    }
}
