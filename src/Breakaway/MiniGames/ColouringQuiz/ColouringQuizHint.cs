using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>
/// The colouring quiz's first move: tap a pencil, and it colours its part of the picture. Which two pencils the
/// picture needs is the quiz, so the hand glides over all three and presses none.
/// </summary>
public static class ColouringQuizHint
{
    private const int Pencils = 3;

    public static FirstTimeHint Add(Scene scene, SceneObject root, ColorPuzzle puzzle, SceneObject packs) =>
        FirstTimeHintTemplate.Add(scene, root, puzzle, HintGesture.OneOf,
            [.. Enumerable.Range(0, Pencils).Select(a => HintSpot.On(packs, ColouringQuizTemplate.PencilOffset(a)))]);
}
