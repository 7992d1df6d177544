using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.PoliceChase;

/// <summary>The chase's first move: tap one of the cards. Which one gets past the police is the player's to work out, so none is pressed.</summary>
public static class PoliceChaseHint
{
    public static FirstTimeHint Add(Scene scene, PoliceChaseDoughnut game, UiButton[] options) =>
        FirstTimeHintTemplate.Add(scene, game.Owner, game, HintGesture.OneOf, [.. options.Select(o => HintSpot.On(o.Owner))]);
}
