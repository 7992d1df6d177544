using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.MiniGames.TileMatch;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>
/// The free-play tile board and the small round button on the start panel, left of the coin counter, that
/// opens it. The button goes with the start panel, so it is there only until the run starts.
/// </summary>
internal static class BoardButton
{
    public const string Name = "TileBoardButton";
    public const float Size = 112f;

    /// <summary>Just left of the coin counter (300 wide, 36 in from the right edge), level with its middle.</summary>
    public static readonly Vector2 At = new(-356f, -72f);

    public static UiButton Build(Scene scene, UiManager hud)
    {
        var startPanel = hud.uiElements.gameStartPanel ?? throw new InvalidOperationException("The HUD has no start panel to put the board button on.");
        var pictures = CourseArt.Pictures;
        var board = TileMatchTemplate.Build(scene, TileMatchLook.From(HudArt.Skin, pictures), startPanel, TileMatchSounds.From(HudArt.Sounds));
        var panel = board.GetComponent<TileMatchPanel>()!;

        var button = scene.CreateUi(Name, startPanel, UiAnchor.TopRight, At, new Vector2(Size));
        button.AddImage(Colour.White, HudArt.Skin.RoundButton(ButtonColour.Orange));
        var icon = scene.CreateUi("Icon", button.Owner, UiAnchor.Centre, new Vector2(0f, 6f), new Vector2(Size * 0.62f)).AddImage(Colour.White, pictures[PictureName.Gem]);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return button.AddButton(panel.Open);
    }
}
