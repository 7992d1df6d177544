using Breakaway.Art.Skin;

namespace Breakaway.MiniGames.HoopStack;

/// <summary>What the hoop stack is drawn with: its painted sprites and the title ribbon of the on-screen panels.</summary>
public sealed record HoopStackLook(Framed Ribbon, HoopStackSprites Sprites)
{
    public static HoopStackLook From(UiSkin skin) => new(MiniGameLooks.Framed(skin.PillButton(ButtonColour.Green)), HoopStackSprites.Shared);
}
