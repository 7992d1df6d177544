using Breakaway.Host.Objects;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames;

/// <summary>Shows its object's graphic only while a mini-game's contents are shown, for a veil that lives beside them.</summary>
public sealed class ShowWhileOpen : Behaviour
{
    public SceneObject? contents;

    protected override void OnFrame()
    {
        if (GetComponent<UiGraphic>() is { } graphic) graphic.Enabled = contents.IsAlive() && contents.ActiveInHierarchy;
    }
}
