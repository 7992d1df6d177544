using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;

namespace Breakaway.MiniGames.ShapeFitting;

/// <summary>
/// The shape puzzle's first move: drag a piece up onto the outline. The hand takes the middle piece, whichever
/// shape is dealt there, so it shows the move and not which piece fits.
/// </summary>
public static class ShapeFittingHint
{
    private const int Middle = 1;

    public static FirstTimeHint Add(Scene scene, SceneObject root, Shapes puzzle, SceneObject pieces, SceneObject outline) =>
        FirstTimeHintTemplate.Add(scene, root, puzzle, HintGesture.Drag,
            HintSpot.On(pieces.Transform.GetChild(Middle).Owner), HintSpot.On(outline));
}
