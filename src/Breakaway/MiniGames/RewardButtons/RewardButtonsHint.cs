using Breakaway.Host.Scenes;

namespace Breakaway.MiniGames.RewardButtons;

/// <summary>The loot board's first move: tap a picture to take it. The hand glides over the top row and presses none, so it picks nothing for the player.</summary>
public static class RewardButtonsHint
{
    private const int TopRow = 3;

    public static FirstTimeHint Add(Scene scene, LastPatchMinigame game) =>
        FirstTimeHintTemplate.Add(scene, game.Owner, game, HintGesture.OneOf, [.. game.positions.Take(TopRow).Select(slot => HintSpot.On(slot.Owner))]);
}
