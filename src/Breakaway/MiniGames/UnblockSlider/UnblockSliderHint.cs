using Breakaway.Host.Scenes;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>The yard's first move: drag the cart on the top row along its line into its bay, the one vehicle free to go first.</summary>
public static class UnblockSliderHint
{
    private const string FirstToGo = "Cart";

    public static FirstTimeHint Add(Scene scene, UnblockManager puzzle)
    {
        var cart = puzzle.allPieces[Array.FindIndex(YardLayout.Pieces, p => p.Name == FirstToGo)];
        if (cart.piece is not { } piece || cart.point2 is not { } bay)
            throw new InvalidOperationException("The yard's cart has no piece or bay to point the hint at.");
        return FirstTimeHintTemplate.Add(scene, puzzle.Owner, puzzle, HintGesture.Drag, HintSpot.On(piece.Owner), HintSpot.On(bay.Owner));
    }
}
