using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>A parking bay's volume: notes whether a piece tagged like <see cref="triggerObj"/> stands in it.</summary>
public sealed class CarTrigger : Behaviour
{
    public SceneObject? triggerObj;
    public bool isparked;

    protected override void OnZoneStay(Component other)
    {
        if (Watches(other)) isparked = true;
    }

    protected override void OnZoneExit(Component other)
    {
        if (Watches(other)) isparked = false;
    }

    private bool Watches(Component other) => triggerObj is not null && other.Owner.CompareTag(triggerObj.Tag);
}
