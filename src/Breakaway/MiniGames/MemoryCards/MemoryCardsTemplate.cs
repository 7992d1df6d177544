using System.Numerics;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.MiniGames.MemoryCards;

namespace Breakaway.MiniGames.MemoryCards;

/// <summary>
/// The memory cards as they stand in a scene, inactive until a patch opens them. The three child groups
/// the game turns cards with also carry the frame: the first group draws the panel under the card backs,
/// the second the title ribbon, the third the hint line under the faces. A card's press goes to its
/// outer cover, whose tap target shuts from the press that turns the card until the card is down again.
/// The canvas and the veil over the course sit above the game's object, which has only the three groups.
/// </summary>
public static class MemoryCardsTemplate
{
    public const int Columns = 3;
    public const int Rows = 2;
    public static readonly Vector2 CardSize = new(270f, 340f);
    public static readonly Vector2 PanelCentre = new(0f, -110f);
    public static readonly Vector2 PanelSize = new(1000f, 1060f);

    public static readonly Colour CoverEdge = Colour.Hex("#FF8A1F");
    public static readonly Colour CoverTop = Colour.Hex("#FFC061");

    private const float Gap = 30f;
    private static readonly Vector2 RibbonCentre = new(0f, 440f);
    private static readonly Vector2 HintCentre = new(0f, -575f);

    public static SceneObject Build(Scene scene, MemoryCardsLook look, MiniGameSounds? sounds = null, string name = "MemoryCards")
    {
        var canvas = scene.CreateObject(name + "Canvas");
        canvas.AddComponent<Canvas>().SortOrder = MiniGameUi.CanvasSortOrder;
        var veil = MiniGameUi.Veil(scene, canvas);
        var root = scene.CreateObject(name, canvas, active: false);
        root.AddComponent<UiRect>().Stretch();
        var audio = root.AddComponent<AudioSource>();
        var flip = SoundCue.Add(root, audio, (sounds ?? MiniGameSounds.None).CardFlip);
        var game = root.AddComponent<FlipCard>();
        game.AllSprites = [.. look.Faces];

        var edges = Group(scene, root, "CoverEdges", PanelCentre, PanelSize);
        edges.AddFramed(look.Panel);
        var tops = Group(scene, root, "CoverTops", RibbonCentre, new Vector2(760f, 170f));
        tops.AddFramed(look.Ribbon).RaycastTarget = false;
        var title = tops.AddText("MATCH THE PAIRS", 64f, MiniGameUi.TextWhite, UiFonts.Title);
        title.OutlineColour = MiniGameUi.Outline;
        title.OutlineWidth = 4f;
        var faces = Group(scene, root, "Faces", HintCentre, new Vector2(900f, 90f));
        faces.AddText("Turn two cards at a time to find the three pairs", 44f, MiniGameUi.TextDark);

        veil.Owner.AddComponent<ShowWhileOpen>().contents = edges.Owner;
        veil.GetComponent<UiImage>()!.Enabled = false;

        for (var k = 0; k < Columns * Rows; k++)
        {
            var at = CardCentre(k);
            var edge = Card(scene, edges, $"Edge{k}", at - PanelCentre, look.Card, CoverEdge);
            var press = edge.Owner.AddComponent<CardPress>();
            press.game = game;
            press.index = k;
            press.flip = flip;
            press.button = edge.AddButton();
            // Shut while the card is up, but not greyed: the covers narrow and grow back in their own colour.
            press.button.DisabledTint = press.button.NormalTint;
            press.button.AddClick(press.Press);
            Top(scene, tops, k, at - RibbonCentre, look);
            Face(scene, faces, k, at - HintCentre, look.Card);
        }
        MemoryCardsHint.Add(scene, canvas, root, game, edges.Owner);
        return root;
    }

    /// <summary>Where card <paramref name="k"/> stands on the canvas: three across, two down, left to right from the top.</summary>
    public static Vector2 CardCentre(int k)
    {
        var column = k % Columns - (Columns - 1) * 0.5f;
        var row = k / Columns - (Rows - 1) * 0.5f;
        return PanelCentre + new Vector2(column * (CardSize.X + Gap), -row * (CardSize.Y + Gap) + 10f);
    }

    private static UiRect Group(Scene scene, SceneObject root, string name, Vector2 centre, Vector2 size) =>
        scene.CreateUi(name, root, UiAnchor.Centre, centre, size);

    private static UiRect Card(Scene scene, UiRect group, string name, Vector2 position, Framed look, Colour tint)
    {
        var card = scene.CreateUi(name, group.Owner, UiAnchor.Centre, position, CardSize);
        card.AddFramed(look, tint);
        return card;
    }

    private static void Top(Scene scene, UiRect group, int k, Vector2 position, MemoryCardsLook look)
    {
        var top = scene.CreateUi($"Top{k}", group.Owner, UiAnchor.Centre, position, CardSize - new Vector2(60f, 70f));
        top.AddFramed(look.Card, CoverTop).RaycastTarget = false;
        // A picture rather than a letter, so the emblem narrows with the card as it turns.
        var mark = scene.CreateObject("Mark", top.Owner).AddComponent<UiRect>().Stretch(36f, 50f, 36f, 50f).AddImage(Colour.White, look.BackMark);
        mark.PreserveAspect = true;
        mark.RaycastTarget = false;
    }

    private static void Face(Scene scene, UiRect group, int k, Vector2 position, Framed look)
    {
        var face = Card(scene, group, $"Face{k}", position, look, Colour.White);
        face.Owner.AddComponent<SpriteDetails>().Spritenumber = -1;
        var picture = scene.CreateObject("Picture", face.Owner).AddComponent<UiRect>().Stretch(30f, 30f, 30f, 40f).AddImage(Colour.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
    }
}
