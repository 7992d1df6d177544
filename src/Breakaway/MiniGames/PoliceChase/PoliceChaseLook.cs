using Breakaway.Art;
using Breakaway.Art.Skin;

namespace Breakaway.MiniGames.PoliceChase;

/// <summary>What the police chase choice is drawn with: its panel, option cards and ribbon, the right option and the wrong ones it may offer.</summary>
public sealed record PoliceChaseLook(Framed Panel, Framed Card, Framed Ribbon, ChaseOption Right, IReadOnlyList<ChaseOption> Wrong)
{
    public static PoliceChaseLook From(UiSkin skin, Pictures pictures) => new(
        MiniGameLooks.Framed(skin.Panel), MiniGameLooks.Framed(skin.Panel), MiniGameLooks.Framed(skin.PillButton(ButtonColour.Red)),
        new ChaseOption(pictures[PictureName.Doughnut], "Throw the doughnut"),
        [new ChaseOption(pictures[PictureName.Runner], "Run at them"), new ChaseOption(pictures["umbrella"], "Hide")]);
}
