using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.MiniGames.HoopStack;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.MiniGames.HoopStack;

/// <summary>The hoop-stack template under a recording patch, opened the way the runner's trigger opens it.</summary>
public sealed class HoopRig
{
    public HoopRig(int seed = 1, bool withRunManager = false)
    {
        Host = new TestHost(seed);
        Host.Build(scene =>
        {
            if (withRunManager) scene.CreateObject("RunManager").AddComponent<MainGameManager>();
            Root = HoopStackTemplate.Build(scene, new HoopStackLook(TestLooks.Framed("ribbon"), HoopStackSprites.Shared));
            Patch = scene.CreateObject("Patch").AddComponent<RecordingPatch>();
            Patch.minigamesObjs = [Root];
            Patch.currentMiniGame = Root;
        });
        if (withRunManager) Host.Runtime.Time.TimeScale = 1f;
        Puzzle = Root.GetComponent<Breakaway.MiniGames.HoopStack.HoopStack>()!;
    }

    public TestHost Host { get; }
    public SceneObject Root { get; private set; } = null!;
    public RecordingPatch Patch { get; private set; } = null!;
    public Breakaway.MiniGames.HoopStack.HoopStack Puzzle { get; }

    public HoopRig Open()
    {
        Patch.Owner.Broadcast("CallMiniGame");
        Host.Frame();
        return this;
    }

    public Transform Leg(int i) => Puzzle.LegGroup.GetChild(i);

    /// <summary>Rings on leg <paramref name="i"/>, bottom first.</summary>
    public List<SceneObject> RingsOn(int i) =>
        [.. Leg(i).Children.Select(t => t.Owner).OrderBy(r => r.GetComponent<HoopNumber>()!.StackPosition)];

    public List<IReadOnlyList<string>> Tags() => [.. Enumerable.Range(0, 3).Select(i => (IReadOnlyList<string>)[.. RingsOn(i).Select(r => r.Tag)])];

    public SceneObject Top(int i) => RingsOn(i)[^1];

    public void TapRing(SceneObject ring)
    {
        var p = ring.Transform.Position;
        Host.TapWorld(new Vector2(p.X, p.Y));
    }

    /// <summary>Taps a leg above its top place and below a lifted ring, where only the leg's tap area is.</summary>
    public void TapLeg(int i) => Host.TapWorld(new Vector2(HoopStackTemplate.LegX[i], HoopStackTemplate.BaseLine + 1.78f));

    /// <summary>Lets every lift, approach, drop or return finish.</summary>
    public void Settle() => Host.Advance(0.6f);

    public void Move(int from, int to)
    {
        TapRing(Top(from));
        Settle();
        TapLeg(to);
        Settle();
    }
}
