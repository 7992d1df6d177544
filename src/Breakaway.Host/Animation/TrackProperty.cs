namespace Breakaway.Host.Animation;

/// <summary>What a clip track drives on its object.</summary>
public enum TrackProperty
{
    LocalPosition,
    LocalRotation,
    LocalScale,
    Active,
}
