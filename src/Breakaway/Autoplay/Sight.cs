using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.UI;

namespace Breakaway.Autoplay;

/// <summary>
/// What a player can see of a mini-game: its shown buttons, the picture drawn on each and whether a tap reaches it.
/// Strategies read the screen through this, never the game's answer fields.
/// </summary>
public static class Sight
{
    /// <summary>Fills <paramref name="into"/> (cleared first) with the shown picture buttons under <paramref name="root"/>, in scene order.</summary>
    public static void PictureButtons(Runtime runtime, SceneObject root, List<PictureButton> into)
    {
        into.Clear();
        Walk(runtime, root.Transform, into);
    }

    private static void Walk(Runtime runtime, Transform at, List<PictureButton> into)
    {
        if (!at.Owner.ActiveSelf) return;
        if (at.Owner.GetComponent<UiButton>() is { } button && PictureOn(at) is { } picture)
        {
            into.Add(new PictureButton(button, picture, Reach.TapPoint(runtime, button)));
            return;
        }
        for (var i = 0; i < at.ChildCount; i++) Walk(runtime, at.GetChild(i), into);
    }

    // The picture is the shown image with a sprite on the button's own object or one of its children.
    private static string? PictureOn(Transform button)
    {
        for (var i = 0; i < button.ChildCount; i++)
        {
            var child = button.GetChild(i).Owner;
            if (child.ActiveSelf && child.GetComponent<UiImage>() is { Sprite: { } sprite }) return sprite.Name;
        }
        return null;
    }
}
