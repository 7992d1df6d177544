using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Audio;
using Breakaway.Host.Effects;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.MiniGames.ShapeFitting;

/// <summary>
/// The shape fitting in the sprite world, inactive until a patch opens it. Child 0 holds the three pieces in a
/// row near the panel's foot, child 1 the target in the panel's middle and, far below the screen's bottom edge,
/// the place the two wrong pieces are given (no drag can carry a piece there, so only the answer wins), child 2
/// the frame (veil, panel, title and hint), child 3 the snap's sparkles.
/// </summary>
public static class ShapeFittingTemplate
{
    public const float TargetY = 0f;
    public const float PiecesY = -2.35f;
    public const float PieceSpacing = 1.8f;
    public const int TargetOrder = 0;
    public const int PieceOrder = 2;

    /// <summary>Below the view's bottom edge by more than a held piece's half size plus the snap reach.</summary>
    public static readonly Vector3 SecondPlace = new(0f, -SpriteCamera.HalfHeight - 3f, 0f);

    public static Vector3 PieceStart(int i) => new((i - 1) * PieceSpacing, PiecesY, 0f);

    public static SceneObject Build(Scene scene, ShapeFittingLook look, MiniGameSounds? sounds = null, string name = "Shapes")
    {
        sounds ??= MiniGameSounds.None;
        var root = scene.CreateObject(name, active: false);
        var audio = root.AddComponent<AudioSource>();
        var camera = root.AddComponent<SpriteWorldCamera>();
        var puzzle = root.AddComponent<Shapes>();
        puzzle.InitalSprites = [.. look.Sprites.Pieces];
        puzzle.FinalSprites = [.. look.Sprites.Targets];

        var pieces = scene.CreateObject("Pieces", root);
        var places = scene.CreateObject("Places", root);
        var target = SpriteWorldPicture.Add(scene, places, "Target", null, TargetOrder, new Vector3(0f, TargetY, 0f));
        scene.CreateObject("SecondPlace", places).Transform.LocalPosition = SecondPlace;
        Frame(scene, root, look);
        var sparkle = Sparkle(scene, root, look.Sparkle);
        for (var i = 0; i < Shapes.PieceCount; i++)
        {
            var piece = SpriteWorldPicture.Add(scene, pieces, $"Piece{i}", null, PieceOrder + i, PieceStart(i));
            piece.AddComponent<ShapesMovement>().cam = camera;
            SoundCue.Add(piece, audio, sounds.Tap, onPress: true);
            var feedback = piece.AddComponent<PieceFeedback>();
            feedback.source = audio;
            feedback.snapped = sounds.Correct;
            feedback.missed = sounds.Wrong;
            feedback.sparkle = sparkle;
        }
        ShapeFittingHint.Add(scene, root, puzzle, pieces, target);
        return root;
    }

    private static void Frame(Scene scene, SceneObject root, ShapeFittingLook look)
    {
        var frame = SpriteWorldFrame.Backdrop(scene, root, look.Sprites.Veil, look.Sprites.Panel);
        SpriteWorldFrame.Heading(scene, frame, look.Ribbon, "FIT THE SHAPE", new Vector2(1040f, 1150f),
            "Drag the shape that matches the outline into it!", new Vector2(0f, -140f), new Vector2(900f, 150f), 46f);
    }

    private static ParticleEmitter Sparkle(Scene scene, SceneObject root, Sprite? sprite)
    {
        var emitter = scene.CreateObject("Sparkle", root).AddComponent<ParticleEmitter>();
        emitter.SpriteWorld = true;
        emitter.SortOrder = PieceFeedback.HeldOrder + 1;
        emitter.PlayOnActivate = false;
        emitter.Burst = 36;
        emitter.Duration = 0.1f;
        emitter.Lifetime = new FloatRange(0.4f, 0.8f);
        emitter.Speed = new FloatRange(2f, 4f);
        emitter.Spread = 180f;
        emitter.Radius = 0.5f;
        emitter.Drag = 2f;
        emitter.StartSize = new FloatRange(0.2f, 0.36f);
        emitter.SizeOverLife = LifeCurve.Line(1f, 0.3f);
        // Full colour most of the way, then gone: pale sparkles would not show on the cream panel.
        emitter.ColourOverLife = new ColourGradient(new ColourKey(0f, Colour.White), new ColourKey(0.65f, Colour.White), new ColourKey(1f, Colour.White.WithAlpha(0f)));
        emitter.Palette = [Palette.BadgeGold, Palette.ButtonOrange, Palette.ButtonGreen, Palette.CarPurple];
        emitter.Sprite = sprite;
        return emitter;
    }
}
