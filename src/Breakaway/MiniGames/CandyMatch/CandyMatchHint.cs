using Breakaway.Host.Scenes;

namespace Breakaway.MiniGames.CandyMatch;

/// <summary>The sweets' first move: drag a sweet onto its neighbour to swap the two.</summary>
public static class CandyMatchHint
{
    public static FirstTimeHint Add(Scene scene, ShapesManager board) =>
        FirstTimeHintTemplate.Add(scene, board.Owner, board, HintGesture.Drag,
            HintSpot.On(board.Owner, CandyMatchTemplate.Cell(1, 0)), HintSpot.On(board.Owner, CandyMatchTemplate.Cell(1, 1)));
}
