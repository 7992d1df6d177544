using Breakaway.Host.Objects;
using Breakaway.Runner;

namespace Breakaway.Course.Scenery;

/// <summary>
/// A side road's volume: trees and snowmen that stand in it are taken away for good; an item keeps its collider
/// and loses only its look (its first child) while it is inside.
/// </summary>
public sealed class CrossRoads : Behaviour
{
    protected override void OnZoneEnter(Component other)
    {
        var obj = other.Owner;
        if (obj.CompareTag(Tags.Trees)) obj.SetActive(false);
        if (obj.CompareTag(Tags.SnowMan)) obj.SetActive(false);
        if (obj.CompareTag(Tags.EnvItems)) obj.Transform.GetChild(0).Owner.SetActive(false);
    }

    protected override void OnZoneExit(Component other)
    {
        var obj = other.Owner;
        if (obj.CompareTag(Tags.EnvItems)) obj.Transform.GetChild(0).Owner.SetActive(true);
    }
}
