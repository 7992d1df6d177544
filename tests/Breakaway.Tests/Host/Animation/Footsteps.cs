using Breakaway.Host.Objects;

namespace Breakaway.Tests.Host.Animation;

/// <summary>The operations the runner's clips call by name.</summary>
internal sealed class Footsteps : Behaviour
{
    public List<string> Calls = [];

    public void Step() => Calls.Add($"Step@{Runtime.Time.Elapsed:0.00}");

    private void Land() => Calls.Add($"Land@{Runtime.Time.Elapsed:0.00}");
}
