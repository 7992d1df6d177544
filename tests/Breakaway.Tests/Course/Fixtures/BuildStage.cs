using System.Numerics;
using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Course.Fixtures;

/// <summary>
/// A scene holding only a course to build: start, final and item-stealing objects per index, all inactive,
/// and a pool of middle patches authored far off the road, so a placed patch is easy to tell.
/// </summary>
public sealed class BuildStage : IDisposable
{
    public static readonly Vector3 Authored = new(100, 0, 0);

    private BuildStage(TestHost host) => Host = host;

    public TestHost Host { get; }
    public PatchManager Builder { get; private set; } = null!;
    public List<TestPatch> Starts { get; } = [];
    public List<SceneObject> Finals { get; } = [];
    public List<SceneObject> Thefts { get; } = [];
    public List<TestPatch> Pool { get; } = [];

    public IEnumerable<TestPatch> PlacedMiddles => Builder.previousPatch.Skip(1).Cast<TestPatch>();

    /// <summary>
    /// Builds the scene and runs its first frame, when the builder lays out the course. <paramref name="miniGames"/>
    /// gives each pool patch its list (default: one mini-game of its own); <paramref name="prefs"/> stores keys first;
    /// <paramref name="authored"/> changes the scene data before the build.
    /// </summary>
    public static BuildStage Create(
        int pool, int seed = 1, Func<Scene, int, TestMiniGame[]>? miniGames = null, Action<BuildStage>? prefs = null, Action<BuildStage>? authored = null)
    {
        var stage = new BuildStage(new TestHost(seed));
        prefs?.Invoke(stage);
        stage.Host.Build(scene =>
        {
            stage.Fill(scene, pool, starts: 3, miniGames ?? ((s, i) => [CourseParts.MiniGame(s, $"Game{i}")]));
            authored?.Invoke(stage);
        });
        stage.Host.Frame();
        return stage;
    }

    public void Store(string key, int value) => Host.Runtime.Prefs.SetInt(key, value);

    public int Stored(string key) => Host.Runtime.Prefs.GetInt(key);

    public void Dispose() => Host.Load("Empty", _ => { });

    private void Fill(Scene scene, int pool, int starts, Func<Scene, int, TestMiniGame[]> miniGames)
    {
        for (var k = 0; k < starts; k++)
        {
            Starts.Add(CourseParts.Patch(scene, $"Start{k}", new Vector3(0, 0, 0), active: false, CourseParts.MiniGame(scene, $"StartGame{k}")));
            Finals.Add(scene.CreateObject($"Final{k}", active: false));
            Thefts.Add(scene.CreateObject($"Theft{k}", active: false));
        }
        for (var i = 0; i < pool; i++) Pool.Add(CourseParts.Patch(scene, $"Middle{i}", Authored, active: false, miniGames(scene, i)));

        Builder = scene.CreateObject("PatchManager").AddComponent<PatchManager>();
        Builder.startPatches = [.. Starts.Select(p => p.Owner)];
        Builder.lastPatches = [.. Finals];
        Builder.startingMiniGamePatch = [.. Thefts];
        Builder.allPatches = [.. Pool.Select(p => p.Owner)];
        LevelProgression.CreateSceneKeys(Host.Runtime.Prefs);
    }
}
