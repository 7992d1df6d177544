using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.ShapeFitting;

/// <summary>
/// A piece: it follows the pointer from a press to the release, keeping its grab point under the finger.
/// Released close enough to its place it snaps there and the puzzle is won; anywhere else it goes back.
/// </summary>
public sealed class ShapesMovement : Behaviour
{
    /// <summary>How far off its place, in x and in y, a dropped piece still snaps (inclusive).</summary>
    public const float SnapReach = 0.5f;

    public SceneObject? CorrectForm;
    public bool moving;
    public Vector3 screenPoint;
    public Vector3 offset;
    public Vector3 initialPos;
    public SpriteWorldCamera? cam;

    /// <summary>Whether a piece at <paramref name="piece"/> dropped for <paramref name="place"/> snaps; depth is not compared.</summary>
    public static bool Snaps(Vector3 piece, Vector3 place) =>
        MathF.Abs(piece.X - place.X) <= SnapReach && MathF.Abs(piece.Y - place.Y) <= SnapReach;

    protected override void OnBegin() => initialPos = Transform.Position;

    protected override void OnFrame()
    {
        if (moving) Transform.Position = PointerWorld() + offset;
    }

    protected override void OnPress()
    {
        screenPoint = Camera.WorldToScreenPoint(Transform.Position);
        offset = Transform.Position - PointerWorld();
        moving = true;
    }

    protected override void OnRelease()
    {
        moving = false;
        if (CorrectForm is not null && Snaps(Transform.Position, CorrectForm.Transform.Position))
        {
            Transform.Position = CorrectForm.Transform.Position;
            Shapes.Instance?.GameWin();
        }
        else
        {
            Transform.Position = initialPos;
        }
    }

    private Vector3 PointerWorld()
    {
        var pointer = Input.PointerPosition;
        return Camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, screenPoint.Z));
    }

    private SpriteWorldCamera Camera => cam ?? throw new InvalidOperationException($"Piece '{Owner.Name}' has no camera to drag with.");
}
