using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.DirectionDodge;

/// <summary>The dodge's first move: tap one of the arrows. Which lane is safe is for the player to see, so no arrow is pressed.</summary>
public static class DirectionDodgeHint
{
    public static FirstTimeHint Add(Scene scene, DirectionsMiniGame dodge, UiButton[] arrows) =>
        FirstTimeHintTemplate.Add(scene, dodge.Owner, dodge, HintGesture.OneOf, [.. arrows.Select(a => HintSpot.On(a.Owner))]);
}
