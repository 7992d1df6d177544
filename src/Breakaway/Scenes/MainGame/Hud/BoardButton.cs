using System.Numerics;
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
    private const float IconSize = 40f;
    private const float IconStep = 20f;

    /// <summary>Left of the coin counter (300 wide, 36 in from the right edge, its coin standing out 18 more), level with its middle.</summary>
    public static readonly Vector2 At = new(-380f, -72f);

    public static UiButton Build(Scene scene, UiManager hud)
    {
        var startPanel = hud.uiElements.gameStartPanel ?? throw new InvalidOperationException("The HUD has no start panel to put the board button on.");
        var pictures = CourseArt.Pictures;
        var board = TileMatchTemplate.Build(scene, TileMatchLook.From(HudArt.Skin, pictures), startPanel, TileMatchSounds.From(HudArt.Sounds));
        var panel = board.GetComponent<TileMatchPanel>()!;

        var button = scene.CreateUi(Name, startPanel, UiAnchor.TopRight, At, new Vector2(Size));
        button.AddImage(Colour.White, HudArt.Skin.RoundButton(ButtonColour.Orange));
        // Four of the board's pictures in a little grid, so the button reads as the board it opens.
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector2(i % 2 == 0 ? -IconStep : IconStep, (i < 2 ? IconStep : -IconStep) + 5f);
            var icon = scene.CreateUi($"Icon{i}", button.Owner, UiAnchor.Centre, at, new Vector2(IconSize)).AddImage(Colour.White, pictures[TileMatchLook.PictureNames[i]]);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
        }
        return button.AddButton(panel.Open);
    }
}
