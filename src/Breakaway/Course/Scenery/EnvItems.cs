using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Runner;

namespace Breakaway.Course.Scenery;

/// <summary>
/// A volume kept clear for the view: a tree or finish object inside it is not drawn, all of it (a tree's
/// renderers sit on its trunk and crown parts, not on the tagged object), but stays active with its collider.
/// </summary>
public sealed class EnvItems : Behaviour
{
    protected override void OnZoneEnter(Component other) => Show(other.Owner, false);

    protected override void OnZoneExit(Component other) => Show(other.Owner, true);

    private static void Show(SceneObject obj, bool shown)
    {
        if (!obj.CompareTag(Tags.Trees) && !obj.CompareTag(Tags.FinishObj)) return;
        foreach (var renderer in obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.Enabled = shown;
    }
}
