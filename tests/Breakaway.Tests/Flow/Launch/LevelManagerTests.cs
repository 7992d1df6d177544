/*
 * Builds a scene holding one LevelManager and checks that the static instance is that very
 * component, with its level list intact.
 */
using Breakaway.Flow.Launch;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Flow.Launch;

/// <summary>
/// The instance is static, so these tests take turns with the others in the collection.
/// </summary>
[Collection("RunEvents")]
public class LevelManagerTests
{
    [Fact]
    public void The_level_list_is_reachable_through_the_singleton_once_created()
    {
        var host = new TestHost();
        LevelManager? made = null;
        host.Build(scene =>
        {
            made = scene.CreateObject("Levels").AddComponent<LevelManager>();
            made.levelsArray = [1, 2, 3];
        });

        Assert.Same(made, LevelManager.instance);
        Assert.Equal([1, 2, 3], LevelManager.instance!.levelsArray);
    }
}
