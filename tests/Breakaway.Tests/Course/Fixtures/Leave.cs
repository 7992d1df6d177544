using Breakaway.Flow;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Course.Fixtures;

/// <summary>Ends a test's scene: its behaviours let go of the run events, and no singleton points into it afterwards.</summary>
public static class Leave
{
    public static void Scene(TestHost host)
    {
        host.Load("Empty", _ => { });
        GameStatics.Reset();
    }
}
