using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;

namespace Breakaway.MiniGames.MemoryCards;

/// <summary>
/// The cards' first move: tap a card to turn it. Every card is face down then, so the hint gives no pair away.
/// The cards reset every child of their object as a card group, so the hand is kept beside it, on the cards' canvas.
/// </summary>
public static class MemoryCardsHint
{
    private const int TopMiddle = 1;

    public static FirstTimeHint Add(Scene scene, SceneObject canvas, SceneObject root, FlipCard game, SceneObject covers) =>
        FirstTimeHintTemplate.Add(scene, canvas, root, game, HintGesture.Tap, HintSpot.On(covers.Transform.GetChild(TopMiddle).Owner));
}
