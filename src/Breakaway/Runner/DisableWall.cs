using Breakaway.Host.Objects;

namespace Breakaway.Runner;

/// <summary>A volume that takes a wall out of the runner's way when he enters it.</summary>
public sealed class DisableWall : Behaviour
{
    public SceneObject? wall;
}
