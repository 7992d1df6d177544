/*
 * Switches off a mini-game's direct children, not the object itself.
 */
using Breakaway.Host.Objects;

namespace Breakaway.Course;

internal static class MiniGameHiding
{
    public static void HideChildren(SceneObject? miniGame)
    {
        if (miniGame is null) return;
        // Loops over a snapshot, so changes to the child list during SetActive cannot disturb it.
        foreach (var child in miniGame.Transform.Children.ToArray()) child.Owner.SetActive(false);
    }
}
