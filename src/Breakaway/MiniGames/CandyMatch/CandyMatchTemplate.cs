using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.CandyMatch;

/// <summary>
/// The candy board in the sprite world, inactive until a patch opens it. Child 0 is the frame (veil, panel,
/// the nine slots, and a canvas with the title, the hint and the score), child 1 the placed candies, child 2
/// the crinkle's sound. The candy and blast templates live outside the scene and are copied in as needed.
/// </summary>
public static class CandyMatchTemplate
{
    /// <summary>Cells a finger can hit on a phone: about a fifth of the screen's width each.</summary>
    public static readonly Vector2 CandySize = new(1.25f, 1.25f);

    /// <summary>The bottom-left cell; the board's middle stands a little below the panel's.</summary>
    public static readonly Vector2 BottomRight = new(-1.25f, -2.1f);

    public static readonly Vector2 CandyHitSize = new(1.15f, 1.15f);

    /// <summary>The 1920 canvas units of the screen's height span the sprite world's 10 units.</summary>
    private const float CanvasUnitsPerWorldUnit = 192f;

    private static readonly Vector2 PanelCentre = new(0f, -110f / CanvasUnitsPerWorldUnit);
    private static readonly Colour Veil = Colour.Hex("#1E1430A8");

    public static SceneObject Build(Scene scene, CandyMatchLook look, string name = "CandyMatch")
    {
        var root = scene.CreateObject(name, active: false);
        var board = root.AddComponent<ShapesManager>();
        board.BottomRight = BottomRight;
        board.CandySize = CandySize;

        var frame = Frame(scene, root, look);
        board.ScoreText = frame.Score;
        board.DebugText = frame.Debug;
        board.allCandyParent = scene.CreateObject("Candies", root).Transform;

        var sound = scene.CreateObject("Sound", root).AddComponent<SoundManager>();
        sound.crincleAudioClip = look.Crinkle;
        board.soundManager = sound;

        board.CandyTemplates =
        [
            Candy("WrappedSweet", look.Sprites.Wrapped),
            Candy("StarSweet", look.Sprites.Star),
            Candy("JellyCube", look.Sprites.Cube),
        ];
        board.ExplosionTemplates =
        [
            CandyBurst.Build("CherryBurst", CandySprites.Cherry, look.Sparkle, look.Soft),
            CandyBurst.Build("LemonBurst", CandySprites.Lemon, look.Sparkle, look.Soft),
            CandyBurst.Build("BerryBurst", CandySprites.Berry, look.Sparkle, look.Soft),
        ];
        CandyMatchHint.Add(scene, board);
        return root;
    }

    /// <summary>Where cell (<paramref name="row"/>, <paramref name="column"/>) stands in the sprite world.</summary>
    public static Vector2 Cell(int row, int column) => BottomRight + new Vector2(column * CandySize.X, row * CandySize.Y);

    private static (UiText Score, UiText Debug) Frame(Scene scene, SceneObject root, CandyMatchLook look)
    {
        var frame = scene.CreateObject("Frame", root);
        var veilTop = SpriteCamera.HalfHeight - MiniGameUi.HudStrip / CanvasUnitsPerWorldUnit;
        var veil = Sprite(scene, frame, "Veil", look.Sprites.Veil, -20, new Vector3(0f, (veilTop - SpriteCamera.HalfHeight) / 2f, 0f));
        veil.Transform.LocalScale = new Vector3(5.7f, veilTop + SpriteCamera.HalfHeight, 1f);
        veil.GetComponent<SpriteRenderer>()!.Colour = Veil;
        Sprite(scene, frame, "Panel", look.Sprites.Panel, -10, new Vector3(PanelCentre, 0f));
        for (var row = 0; row < Constants.Rows; row++)
        {
            for (var column = 0; column < Constants.Columns; column++)
                Sprite(scene, frame, $"Slot{row}{column}", look.Sprites.Slot, -5, new Vector3(Cell(row, column), 0f));
        }

        var canvas = scene.CreateObject("Texts", frame);
        canvas.AddComponent<Canvas>().SortOrder = MiniGameUi.CanvasSortOrder;
        var area = scene.CreateUi("PanelArea", canvas, UiAnchor.Centre, new Vector2(0f, -110f), new Vector2(1000f, 1060f));
        MiniGameUi.Ribbon(scene, area.Owner, look.Ribbon, "SWAP THE SWEETS", new Vector2(0f, 70f), new Vector2(760f, 170f));
        MiniGameUi.Line(scene, area.Owner, "Hint", "Swap two sweets to line up three!",
            UiAnchor.Top, new Vector2(0f, -120f), new Vector2(880f, 120f), 44f);
        var score = MiniGameUi.Line(scene, area.Owner, "Score", "", UiAnchor.Bottom, new Vector2(0f, 52f), new Vector2(600f, 64f), 44f);
        score.Font = UiFonts.Title;
        var debug = MiniGameUi.Line(scene, area.Owner, "Debug", "", UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(900f, 60f), 30f);
        return (score, debug);
    }

    private static SceneObject Candy(string type, Sprite sprite)
    {
        var candy = SceneObject.CreateTemplate(type);
        candy.AddComponent<SpriteRenderer>().Sprite = sprite;
        candy.AddComponent<BoxCollider2D>().Size = CandyHitSize;
        candy.AddComponent<Shape>();
        return candy;
    }

    private static SceneObject Sprite(Scene scene, SceneObject parent, string name, Sprite sprite, int order, Vector3 position)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return obj;
    }
}
