using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.DirectionDodge;

/// <summary>What the dodge is drawn with: its ribbon, a round button face per control and the three arrows.</summary>
public sealed record DirectionDodgeLook(Framed Ribbon, Sprite SideButton, Sprite JumpButton, IReadOnlyList<Sprite> Arrows)
{
    public static DirectionDodgeLook From(UiSkin skin) => new(
        MiniGameLooks.Framed(skin.PillButton(ButtonColour.Red)),
        skin.RoundButton(ButtonColour.Orange),
        skin.RoundButton(ButtonColour.Green),
        DodgeArt.Arrows);
}
