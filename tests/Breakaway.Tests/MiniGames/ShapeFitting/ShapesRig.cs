using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.MiniGames;
using Breakaway.MiniGames.ShapeFitting;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.MiniGames.ShapeFitting;

/// <summary>The shape fitting template under a recording patch, opened the way the runner's trigger opens it, played through the pointer.</summary>
public sealed class ShapesRig
{
    public ShapesRig(int seed = 1, MiniGameSounds? sounds = null)
    {
        Host = new TestHost(seed);
        Host.Build(scene =>
        {
            Root = ShapeFittingTemplate.Build(scene, new ShapeFittingLook(TestLooks.Framed("ribbon"), ShapeSprites.Shared), sounds);
            Patch = scene.CreateObject("Patch").AddComponent<RecordingPatch>();
            Patch.minigamesObjs = [Root];
            Patch.currentMiniGame = Root;
        });
        Puzzle = Root.GetComponent<Shapes>()!;
    }

    public TestHost Host { get; }
    public SceneObject Root { get; private set; } = null!;
    public RecordingPatch Patch { get; private set; } = null!;
    public Shapes Puzzle { get; }

    public SceneObject Target => Puzzle.Target.Owner;

    public ShapesRig Open()
    {
        Patch.Owner.Broadcast("CallMiniGame");
        Host.Frame();
        return this;
    }

    public SceneObject Piece(int i) => Puzzle.Pieces.GetChild(i).Owner;

    public ShapesMovement Movement(int i) => Piece(i).GetComponent<ShapesMovement>()!;

    /// <summary>Index of the piece whose place is the target.</summary>
    public int Answer => Enumerable.Range(0, 3).Single(i => Movement(i).CorrectForm == Target);

    public Vector2 Screen(Vector3 world) => SpriteCamera.WorldToScreen(new Vector2(world.X, world.Y), Host.Runtime.Screen.Size);

    /// <summary>Presses on piece <paramref name="i"/> at <paramref name="grab"/> from its centre (world units).</summary>
    public Vector2 Press(int i, Vector2 grab = default)
    {
        var at = Screen(Piece(i).Transform.Position + new Vector3(grab, 0f));
        Host.PressAt(at.X, at.Y);
        return at;
    }

    /// <summary>Moves the held pointer to a screen point over a few frames, as a hand does.</summary>
    public void MoveTo(Vector2 from, Vector2 to, int frames = 6)
    {
        for (var k = 1; k <= frames; k++)
        {
            var p = Vector2.Lerp(from, to, k / (float)frames);
            Host.PointerTo(p.X, p.Y);
            Host.Frame();
        }
    }

    /// <summary>Drags piece <paramref name="i"/>, held at <paramref name="grab"/> from its centre, so its centre ends at <paramref name="world"/>, and lets go.</summary>
    public void Drag(int i, Vector3 world, Vector2 grab = default)
    {
        var from = Press(i, grab);
        var to = Screen(world + new Vector3(grab, 0f));
        MoveTo(from, to);
        Host.ReleaseAt(to.X, to.Y);
    }
}
