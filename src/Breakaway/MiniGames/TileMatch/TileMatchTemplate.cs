using System.Numerics;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.TileMatch;

/// <summary>
/// The tile board as it stands in the game scene: a root carrying the <see cref="TileMatchPanel"/> and, under
/// it, the window shown while the board is open: the veil and panel in the sprite world, the board (its tiles
/// are its only children), the three sound sources, and a canvas with the title, the close button and the
/// message card. Six columns of seven tiles, each tile a picture on a slot, with a glint that flares when it is cleared.
/// </summary>
public static class TileMatchTemplate
{
    public const string Title = "MATCH THREE";
    public const string CloseText = "X";
    public const string NewBoardText = "NEW BOARD";
    public const int Columns = 6;
    public const int Rows = 7;

    /// <summary>A picture is drawn at half its size: 0.68 units across on a slot of 0.78.</summary>
    public const float TileScale = 0.5f;

    /// <summary>The 1920 canvas units of the screen's height span the sprite world's 10 units.</summary>
    public const float CanvasUnitsPerWorldUnit = 192f;

    public static readonly Vector2 BoardCentre = new(0f, -0.72f);
    public static readonly Vector2 PanelCentre = new(0f, -0.75f);
    public static readonly Colour Veil = Colour.Hex("#1E1430B8");

    public static SceneObject Build(Scene scene, TileMatchLook look, SceneObject startPanel, TileMatchSounds? sounds = null, string name = "TileMatch")
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(look);
        var root = scene.CreateObject(name);
        var panel = root.AddComponent<TileMatchPanel>();
        var window = scene.CreateObject("Window", root, active: false);
        panel.window = window;
        panel.startPanel = startPanel;

        sounds ??= TileMatchSounds.None;
        Frame(scene, window, look.Sprites);
        var tap = Sounds(scene, window, sounds);
        var board = Board(scene, window, look);
        var (message, words, close, newBoard) = Canvas(scene, window, look);
        var watch = board.Owner.AddComponent<MovesLeft>();
        watch.message = message;
        watch.messageText = words;
        // The tap first: closing puts its source away.
        if (sounds.Select is { } click)
        {
            close.AddClick(() => tap.PlayOneShot(click));
            newBoard.AddClick(() => tap.PlayOneShot(click));
        }
        close.AddClick(panel.Close);
        newBoard.AddClick(panel.NewBoard);
        TileMatchHint.Add(scene, window);
        return root;
    }

    /// <summary>The world position of the tile in column <paramref name="x"/>, row <paramref name="y"/>.</summary>
    public static Vector2 CellCentre(int x, int y)
    {
        var spacing = Spacing;
        return Origin + new Vector2(x * spacing.X, y * spacing.Y);
    }

    /// <summary>The slot's size in the world: the distance between neighbouring tiles.</summary>
    public static Vector2 Spacing => new Vector2(TileMatchSprites.SlotWidth, TileMatchSprites.SlotHeight) / TileMatchSprites.PixelsPerUnit * TileScale;

    private static Vector2 Origin => BoardCentre - new Vector2((Columns - 1) * Spacing.X, (Rows - 1) * Spacing.Y) * 0.5f;

    private static void Frame(Scene scene, SceneObject window, TileMatchSprites sprites)
    {
        var frame = scene.CreateObject("Frame", window);
        var veilTop = SpriteCamera.HalfHeight - MiniGameUi.HudStrip / CanvasUnitsPerWorldUnit;
        var veil = Sprite(scene, frame, "Veil", sprites.Veil, -20, new Vector3(0f, (veilTop - SpriteCamera.HalfHeight) / 2f, 0f));
        veil.Transform.LocalScale = new Vector3(6f, veilTop + SpriteCamera.HalfHeight, 1f);
        veil.GetComponent<SpriteRenderer>()!.Colour = Veil;
        // Catches taps beside the board, so they reach nothing of the level behind it.
        veil.AddComponent<BoxCollider2D>().DrawOrder = -1;
        Sprite(scene, frame, "Panel", sprites.Panel, -10, new Vector3(PanelCentre, 0f));
    }

    /// <summary>The three sources in the order of <see cref="Clip"/>; the first, the select tap, also answers the buttons.</summary>
    private static AudioSource Sounds(Scene scene, SceneObject window, TileMatchSounds sounds)
    {
        var holder = scene.CreateObject("Sounds", window);
        var sources = ((AudioClip?[])[sounds.Select, sounds.Swap, sounds.Clear]).Select(clip =>
        {
            var source = holder.AddComponent<AudioSource>();
            source.Clip = clip;
            return source;
        }).ToArray();
        holder.AddComponent<SFXManager>();
        return sources[(int)Clip.Select];
    }

    private static BoardManager Board(Scene scene, SceneObject window, TileMatchLook look)
    {
        var holder = scene.CreateObject("Board", window);
        holder.Transform.Position = new Vector3(Origin, 0f);
        var board = holder.AddComponent<BoardManager>();
        board.characters = [.. look.Characters];
        board.xSize = Columns;
        board.ySize = Rows;
        board.tile = TileTemplate(look);
        return board;
    }

    /// <summary>The tile every cell is copied from: its renderer holds the slot-sized picture frame, so its bounds are the spacing.</summary>
    private static SceneObject TileTemplate(TileMatchLook look)
    {
        var tile = SceneObject.CreateTemplate("Tile");
        tile.Transform.LocalScale = new Vector3(TileScale, TileScale, 1f);
        var render = tile.AddComponent<SpriteRenderer>();
        render.Sprite = look.Sprites.Slot;
        render.SortingOrder = 1;
        var collider = tile.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(TileMatchSprites.SlotWidth, TileMatchSprites.SlotHeight) / TileMatchSprites.PixelsPerUnit * 0.96f;
        collider.DrawOrder = 1;
        tile.AddComponent<Tile>();
        var slot = SceneObject.CreateTemplate("Slot");
        slot.Transform.SetParent(tile.Transform, keepWorldPlacement: false);
        var back = slot.AddComponent<SpriteRenderer>();
        back.Sprite = look.Sprites.Slot;
        back.SortingOrder = 0;
        var flash = SceneObject.CreateTemplate("Burst", active: false);
        flash.Transform.SetParent(tile.Transform, keepWorldPlacement: false);
        var glint = flash.AddComponent<SpriteRenderer>();
        glint.Sprite = look.Burst;
        glint.SortingOrder = 2;
        tile.AddComponent<TileBurst>().burst = glint;
        return tile;
    }

    /// <summary>The title, hint and close button on the panel, and the message card with its new-board button, hidden until the board is played out.</summary>
    private static (SceneObject Message, UiText Words, UiButton Close, UiButton NewBoard) Canvas(Scene scene, SceneObject window, TileMatchLook look)
    {
        var canvas = scene.CreateObject("TileMatchCanvas", window);
        canvas.AddComponent<Canvas>().SortOrder = MiniGameUi.CanvasSortOrder;
        var area = scene.CreateUi("PanelArea", canvas, UiAnchor.Centre, PanelCentre * CanvasUnitsPerWorldUnit,
            TileMatchSprites.PanelSize * CanvasUnitsPerWorldUnit);
        MiniGameUi.Ribbon(scene, area.Owner, look.Ribbon, Title, new Vector2(0f, 70f), new Vector2(700f, 150f));
        MiniGameUi.Line(scene, area.Owner, "Hint", "Tap a picture, then the one beside it to swap. Line up three!",
            UiAnchor.Bottom, new Vector2(0f, 30f), new Vector2(900f, 110f), 40f);
        var close = CloseButton(scene, area.Owner, look.CloseButton);

        // Over the board's upper rows: they are the first to empty, so the pictures left stay in sight.
        var message = scene.CreateUi("Message", canvas, UiAnchor.Centre, BoardCentre * CanvasUnitsPerWorldUnit + new Vector2(0f, 300f), new Vector2(820f, 440f), active: false);
        message.AddFramed(look.Card);
        var words = MiniGameUi.Line(scene, message.Owner, "Words", MovesLeft.NoMovesText, UiAnchor.Top, new Vector2(0f, -70f), new Vector2(760f, 130f), 80f);
        words.Font = UiFonts.Title;
        var newBoard = Pill(scene, message.Owner, "NewBoardButton", look.GoButton, NewBoardText, UiAnchor.Bottom, new Vector2(0f, 60f), new Vector2(520f, 140f));
        return (message.Owner, words, close, newBoard);
    }

    /// <summary>A round red button with a cross, on the panel's top right corner.</summary>
    private static UiButton CloseButton(Scene scene, SceneObject area, Sprite round)
    {
        var button = scene.CreateUi("CloseButton", area, UiAnchor.TopRight, new Vector2(10f, 10f), new Vector2(110f));
        button.AddImage(Colour.White, round);
        var label = scene.CreateObject("Cross", button.Owner).AddComponent<UiRect>().Stretch(bottom: 12f);
        var text = label.AddText(CloseText, 64f, MiniGameUi.TextWhite, UiFonts.Title);
        text.OutlineColour = MiniGameUi.Outline;
        text.OutlineWidth = 5f;
        return button.AddButton();
    }

    private static UiButton Pill(Scene scene, SceneObject parent, string name, Framed look, string word, UiAnchor anchor, Vector2 at, Vector2 size)
    {
        var pill = scene.CreateUi(name, parent, anchor, at, size);
        pill.AddFramed(look);
        var label = scene.CreateObject("Label", pill.Owner).AddComponent<UiRect>().Stretch(bottom: size.Y * 0.12f);
        var text = label.AddText(word, size.Y * 0.45f, MiniGameUi.TextWhite, UiFonts.Title);
        text.OutlineColour = MiniGameUi.Outline;
        text.OutlineWidth = 5f;
        return pill.AddButton();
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
