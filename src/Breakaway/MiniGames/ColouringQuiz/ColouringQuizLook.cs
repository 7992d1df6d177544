using Breakaway.Art.Skin;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>What the colouring quiz is drawn with: the panel, the title ribbon, the sleeve the pencils stand in, and its painted pictures and pencils.</summary>
public sealed record ColouringQuizLook(Framed Panel, Framed Ribbon, Framed Sleeve, ColouringQuizSprites Sprites)
{
    public static ColouringQuizLook From(UiSkin skin) =>
        new(MiniGameLooks.Framed(skin.Panel), MiniGameLooks.Framed(skin.PillButton(ButtonColour.Green)),
            MiniGameLooks.Framed(skin.PillButton(ButtonColour.Orange)), ColouringQuizSprites.Shared);
}
