using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;
using Breakaway.MiniGames.UnblockSlider;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.MiniGames.UnblockSlider;

/// <summary>
/// One 0.8-unit square piece on a track along x from -2 to 2, starting halfway at the origin, under a
/// puzzle that needs two parked pieces (so parking one never wins), with the "Click" plane under the view.
/// Dragged through the pointer in world units.
/// </summary>
public sealed class TrackRig
{
    public const float Side = 0.8f;

    private Vector3 pressedAt;
    private Vector2? pointer;

    public TrackRig()
    {
        Host.Build(scene =>
        {
            var root = scene.CreateObject("Yard");
            Manager = root.AddComponent<UnblockManager>();
            var click = scene.CreateObject("Click", root);
            click.Layer = Layers.Click;
            click.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 20f);
            Piece = scene.CreateObject("Piece", root);
            Piece.Layer = Layers.Draggable;
            Piece.Transform.Position = new Vector3(-2f, 0f, 0f);
            Piece.AddComponent<BoxCollider2D>().Size = new Vector2(Side, Side);
            var blocker = scene.CreateObject(DraggablePieceSlider.BlockerName, Piece);
            blocker.Layer = Layers.DragBlocker;
            Blocker = blocker.AddComponent<BoxCollider2D>();
            Blocker.Size = new Vector2(Side, Side);
            Arrow = scene.CreateObject("Arrow", Piece);
            Slider = Piece.AddComponent<DraggablePieceSlider>();
            Slider.point1 = Marker(scene, root, "Start", -2f);
            Slider.point2 = Marker(scene, root, "End", 2f);
            Slider.piece = Piece.Transform;
            Slider.arrowAnim = Arrow;
            Slider.defaultSlideDistance = 0.5f;
            Manager.allPieces = [Slider, Slider];
            Wall = scene.CreateObject("Wall", root);
            Wall.Layer = Layers.DragBlocker;
            Wall.Transform.Position = new Vector3(0f, 50f, 0f);
            Wall.AddComponent<BoxCollider2D>().Size = new Vector2(Side, Side);
        });
        Host.Frame();
    }

    public TestHost Host { get; } = new();
    public UnblockManager Manager { get; private set; } = null!;
    public SceneObject Piece { get; private set; } = null!;
    public BoxCollider2D Blocker { get; private set; } = null!;
    public SceneObject Arrow { get; private set; } = null!;
    public DraggablePieceSlider Slider { get; private set; } = null!;

    /// <summary>Another blocker, parked out of the way until a test puts it somewhere.</summary>
    public SceneObject Wall { get; private set; } = null!;

    public float X => Piece.Transform.Position.X;

    public int Stops => Host.LogCount("Hereeee...........");

    /// <summary>Presses on the piece's middle and runs the frame.</summary>
    public TrackRig Press()
    {
        var at = Screen(new Vector2(X, Piece.Transform.Position.Y));
        Host.PressAt(at.X, at.Y);
        pressedAt = Piece.Transform.Position;
        return this;
    }

    /// <summary>Moves the held pointer to the press point plus (<paramref name="dx"/>, <paramref name="dy"/>), over a few frames.</summary>
    public TrackRig MoveBy(float dx, float dy, int frames = 4)
    {
        var from = pointer ?? new Vector2(pressedAt.X, pressedAt.Y);
        var to = new Vector2(pressedAt.X + dx, pressedAt.Y + dy);
        for (var k = 1; k <= frames; k++)
        {
            var at = Screen(Vector2.Lerp(from, to, k / (float)frames));
            Host.PointerTo(at.X, at.Y);
            Host.Frame();
        }
        pointer = to;
        return this;
    }

    public TrackRig Release()
    {
        var at = Screen(pointer ?? new Vector2(pressedAt.X, pressedAt.Y));
        Host.ReleaseAt(at.X, at.Y);
        pointer = null;
        return this;
    }

    private Vector2 Screen(Vector2 world) => SpriteCamera.WorldToScreen(world, Host.Runtime.Screen.Size);

    private static Transform Marker(Breakaway.Host.Scenes.Scene scene, SceneObject root, string name, float x)
    {
        var marker = scene.CreateObject(name, root);
        marker.Transform.Position = new Vector3(x, 0f, 0f);
        return marker.Transform;
    }
}
