namespace Breakaway.Host.Animation;

/// <summary>
/// Which pose to show now: the current state's clip at <see cref="Phase"/> (0 to 1 through the clip, after
/// looping or holding), and during a blend the state being left, weighted 1 − <see cref="Weight"/>.
/// A renderer posing a skeletal model reads this and nothing else.
/// </summary>
public readonly record struct AnimatorPose(AnimationClip? Clip, float Phase, AnimationClip? PreviousClip, float PreviousPhase, float Weight)
{
    public bool IsBlending => PreviousClip is not null && Weight < 1f;
}
