using System.Reflection;

namespace Breakaway.Tests.Desktop;

/// <summary>The quick loop filters on Category!=Window, so a window test without the trait would slow it down or fail without a display.</summary>
public sealed class WindowTraitTests
{
    [Fact]
    public void Every_window_fact_is_marked_as_a_window_test()
    {
        var windowFacts = typeof(WindowTraitTests).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            .Where(m => m.IsDefined(typeof(WindowFactAttribute)))
            .ToList();
        var untagged = windowFacts
            .Where(m => !IsWindowTest(m) && !IsWindowTest(m.DeclaringType!))
            .Select(m => $"{m.DeclaringType!.Name}.{m.Name}")
            .ToList();

        Assert.NotEmpty(windowFacts);
        Assert.True(untagged.Count == 0, $"Window tests without [Trait(\"Category\", \"Window\")]: {string.Join(", ", untagged)}");
    }

    // xunit's trait attribute keeps its name and value only as constructor arguments.
    private static bool IsWindowTest(MemberInfo member) =>
        member.GetCustomAttributesData().Any(a => a.AttributeType == typeof(TraitAttribute)
            && a.ConstructorArguments is [{ Value: "Category" }, { Value: "Window" }]);
}
