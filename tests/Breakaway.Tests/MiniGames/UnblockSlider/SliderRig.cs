using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.MiniGames;
using Breakaway.MiniGames.UnblockSlider;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.MiniGames.UnblockSlider;

/// <summary>The yard template under a recording patch, opened the way the runner's trigger opens it, played by dragging with the pointer.</summary>
public sealed class SliderRig
{
    public SliderRig(bool withRunManager = false, MiniGameSounds? sounds = null)
    {
        Host.Build(scene =>
        {
            if (withRunManager) scene.CreateObject("RunManager").AddComponent<MainGameManager>();
            Root = UnblockSliderTemplate.Build(scene, new UnblockSliderLook(TestLooks.Framed("ribbon"), UnblockSliderSprites.Shared), sounds);
            Patch = scene.CreateObject("Patch").AddComponent<RecordingPatch>();
            Patch.minigamesObjs = [Root];
            Patch.currentMiniGame = Root;
        });
        if (withRunManager) Host.Runtime.Time.TimeScale = 1f;
        Puzzle = Root.GetComponent<UnblockManager>()!;
    }

    public TestHost Host { get; } = new();
    public SceneObject Root { get; private set; } = null!;
    public RecordingPatch Patch { get; private set; } = null!;
    public UnblockManager Puzzle { get; }

    public SliderRig Open()
    {
        Patch.Owner.Broadcast("CallMiniGame");
        Host.Frame();
        return this;
    }

    public SceneObject Piece(string name) => Root.FindDescendant(name)!;

    public Vector3 At(string name) => Piece(name).Transform.Position;

    /// <summary>Presses on the piece, drags the pointer by <paramref name="by"/> (world units) over a few frames and lets go.</summary>
    public void Drag(string name, Vector2 by)
    {
        var start = At(name);
        var from = new Vector2(start.X, start.Y);
        Host.DragWorld(from, from + by);
    }

    /// <summary>Drags the piece the whole way to its bay and a little past, as a player flicks it home.</summary>
    public void Park(string name)
    {
        var vehicle = YardLayout.Pieces.First(p => p.Name == name);
        var way = vehicle.End - vehicle.Start;
        Drag(name, way + Vector2.Normalize(way) * 0.3f);
    }
}
