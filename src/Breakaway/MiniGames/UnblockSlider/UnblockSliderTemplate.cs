/*
 * Assembles the yard puzzle as one object tree and returns its root, still inactive. Build makes
 * the frame, then the yard, then passes each entry of YardLayout.Pieces to Piece, which sets up a
 * vehicle with its markers, bay, sounds and feedback and returns its slider. Those sliders become
 * the manager's allPieces, and the first-move hint comes after them because it looks its vehicle
 * up there. Vehicles, markers and bays are placed in the yard's own units, so YardCentre shifts
 * them together.
 */
using System.Numerics;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.MiniGames.OddOneOut;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>
/// The yard puzzle in the sprite world, inactive until a patch opens it. Child 0 is the frame (veil, panel
/// and the title), child 1 the yard: its floor, the "Click" plane under the whole view, each piece with its
/// track ends, its bay's volume and its hint arrow, and the prisoner at the foot of the way out.
/// </summary>
public static class UnblockSliderTemplate
{
    public const string PieceTag = "YardPiece";

    /// <summary>The countdown drains a full bar in about 13 seconds: time to read the yard and make three drags.</summary>
    public const float TimerValue = 0.075f;

    /// <summary>Where the yard's centre stands in the sprite world.</summary>
    public static readonly Vector2 YardCentre = new(0f, -1.12f);

    public static SceneObject Build(Scene scene, UnblockSliderLook look, MiniGameSounds? sounds = null, string name = "UnblockSlider")
    {
        var root = scene.CreateObject(name, active: false);
        var audio = root.AddComponent<AudioSource>();
        var cues = sounds ?? MiniGameSounds.None;
        var puzzle = root.AddComponent<UnblockManager>();
        puzzle.timerValue = TimerValue;

        Frame(scene, root, look);
        var yard = scene.CreateObject("Yard", root);
        yard.Transform.LocalPosition = new Vector3(YardCentre, 0f);
        SpriteWorldPicture.Add(scene, yard, "Floor", look.Sprites.Yard, -5, Vector3.Zero);
        var click = scene.CreateObject("ClickPlane", yard);
        click.Layer = Layers.Click;
        var plane = click.AddComponent<BoxCollider2D>();
        plane.Size = new Vector2(4f * SpriteCamera.HalfHeight, 4f * SpriteCamera.HalfHeight);
        plane.DrawOrder = -100;

        // The index pairs a vehicle with its sprite, and UnblockSliderHint finds the cart by its
        // index in YardLayout.Pieces, so this order must match the layout's. The array's length is
        // also the parked count CheckStatus waits for.
        puzzle.allPieces = [.. YardLayout.Pieces.Select((p, i) => Piece(scene, yard, p, look.Sprites.Vehicles[i], look.Sprites.Arrow, audio, cues))];
        var prisoner = SpriteWorldPicture.Add(scene, yard, "Prisoner", look.Sprites.Prisoner, 1, new Vector3(YardLayout.PrisonerAt, 0f));
        puzzle.prisoner = prisoner;
        // The win adds this to the prisoner's world height. From the bottom row at -1.52 to the
        // gate at 1.9 it comes to 3.42; the yard's own offset cancels out in the difference.
        puzzle.value = YardLayout.GateY - YardLayout.PrisonerAt.Y;
        UnblockSliderHint.Add(scene, puzzle);
        return root;
    }

    private static void Frame(Scene scene, SceneObject root, UnblockSliderLook look)
    {
        var frame = SpriteWorldFrame.Backdrop(scene, root, look.Sprites.Veil, look.Sprites.Panel);
        SpriteWorldFrame.Heading(scene, frame, look.Ribbon, "CLEAR THE YARD", new Vector2(1000f, 1060f),
            "Drag each car along its line into its bay. Mind the order!", new Vector2(0f, -120f), new Vector2(880f, 120f), 42f);
    }

    private static DraggablePieceSlider Piece(Scene scene, SceneObject yard, YardPiece vehicle, Sprite body, Sprite arrow, AudioSource audio, MiniGameSounds sounds)
    {
        // Both ends hang from the yard, not from the piece, so they stay put while the vehicle is
        // dragged.
        var start = Marker(scene, yard, $"{vehicle.Name}Start", vehicle.Start);
        var end = Marker(scene, yard, $"{vehicle.Name}Bay", vehicle.End);
        var piece = scene.CreateObject(vehicle.Name, yard);
        piece.Tag = PieceTag;
        piece.Layer = Layers.Draggable;
        piece.Transform.LocalPosition = new Vector3(vehicle.Start, 0f);
        // UnblockBot reads this collider from the piece's own object to size the vehicle, so it
        // cannot move to a child.
        var grip = piece.AddComponent<BoxCollider2D>();
        grip.Size = vehicle.Size;
        grip.DrawOrder = 5;
        // Each vehicle faces its way out.
        var paint = SpriteWorldPicture.Add(scene, piece, "Body", body, 2, Vector3.Zero).GetComponent<SpriteRenderer>()!;
        // PaintVehicle draws the front to the right or to the top, so only a leftward or downward
        // run is mirrored: the cart, going from x 1.52 to -1.52, is flipped.
        paint.FlipX = vehicle.Across && vehicle.End.X < vehicle.Start.X;
        paint.FlipY = !vehicle.Across && vehicle.End.Y < vehicle.Start.Y;

        var blocker = scene.CreateObject(DraggablePieceSlider.BlockerName, piece);
        blocker.Layer = Layers.DragBlocker;
        // A hair smaller than the vehicle, so blockers side by side in neighbouring cells never touch.
        blocker.AddComponent<BoxCollider2D>().Size = vehicle.Size - new Vector2(0.04f);

        var hint = SpriteWorldPicture.Add(scene, piece, "Arrow", arrow, 3, Vector3.Zero);
        // Start and end must differ, since normalising a zero vector gives NaN. The cart's way
        // (-1, 0) turns the arrow by 180 degrees, the van's (0, 1) by 90.
        var way = Vector2.Normalize(vehicle.End - vehicle.Start);
        hint.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(way.Y, way.X) * 180f / MathF.PI);
        var bob = hint.AddComponent<HintBob>();
        bob.swing = new Vector3(way * 0.12f, 0f);

        var bay = Bay(scene, yard, vehicle, piece);
        var slider = piece.AddComponent<DraggablePieceSlider>();
        slider.point1 = start.Transform;
        slider.point2 = end.Transform;
        slider.piece = piece.Transform;
        slider.parkedObj = bay;
        slider.arrowAnim = hint;
        var track = piece.AddComponent<PieceDragable>();
        track.point1 = start.Transform;
        track.point2 = end.Transform;
        track.piece = piece.Transform;
        SoundCue.Add(piece, audio, sounds.Tap, onPress: true);
        var arrival = piece.AddComponent<BayArrival>();
        arrival.body = paint.Owner;
        arrival.bay = end.Transform;
        arrival.cue = SoundCue.Add(end, audio, sounds.Correct);
        var bump = piece.AddComponent<RefusedBump>();
        bump.slider = slider;
        // The shake moves only the picture and ends at local zero, where the picture was placed,
        // so the piece keeps its place on the track.
        bump.body = paint.Owner;
        bump.cue = SoundCue.Add(start, audio, sounds.Wrong);
        return slider;
    }

    private static CarTrigger Bay(Scene scene, SceneObject yard, YardPiece vehicle, SceneObject piece)
    {
        var bay = scene.CreateObject($"{vehicle.Name}BayVolume", yard);
        bay.Transform.LocalPosition = new Vector3(vehicle.End, 0f);
        var volume = bay.AddComponent<BoxCollider2D>();
        // Half the footprint, centred on the bay: 0.71 by 0.33 for the car's 1.42 by 0.66.
        volume.Size = vehicle.Size * 0.5f;
        volume.IsTrigger = true;
        volume.DrawOrder = -50;
        var trigger = bay.AddComponent<CarTrigger>();
        trigger.triggerObj = piece;
        return trigger;
    }

    private static SceneObject Marker(Scene scene, SceneObject yard, string name, Vector2 at)
    {
        var marker = scene.CreateObject(name, yard);
        marker.Transform.LocalPosition = new Vector3(at, 0f);
        return marker;
    }
}
