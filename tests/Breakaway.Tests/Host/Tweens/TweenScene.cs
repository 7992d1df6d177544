/*
 * Builds a host whose scene holds a single object at the given position; the object is captured
 * from the scene callback, which must run before Make returns.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Tweens;

/// <summary>A test host with one object to tween.</summary>
internal static class TweenScene
{
    public static (TestHost Host, SceneObject Box) Make(Vector3 position = default)
    {
        var host = new TestHost();
        SceneObject box = null!;
        host.Build(scene =>
        {
            box = scene.CreateObject("Box");
            box.Transform.Position = position;
        });
        return (host, box);
    }
}
