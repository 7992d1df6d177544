using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;

namespace Breakaway.Host.Animation;

/// <summary>Writes one sampled track onto its object, blended with what the object holds by <c>weight</c> (1 = the sample alone).</summary>
internal static class PoseWriter
{
    public static void Write(AnimationTrack track, SceneObject target, float time, float weight)
    {
        var v = track.Sample(time);
        var transform = target.Transform;
        switch (track.Property)
        {
            case TrackProperty.LocalPosition:
                transform.LocalPosition = Blend(transform.LocalPosition, new Vector3(v.X, v.Y, v.Z), weight);
                break;
            case TrackProperty.LocalScale:
                transform.LocalScale = Blend(transform.LocalScale, new Vector3(v.X, v.Y, v.Z), weight);
                break;
            case TrackProperty.LocalRotation:
                var q = AnimationTrack.ToQuaternion(v);
                transform.LocalRotation = weight >= 1f ? q : Rotations.ShortSlerp(transform.LocalRotation, q, weight);
                break;
            case TrackProperty.Active:
                // A flag cannot fade: it follows whichever state holds the larger share of the blend.
                if (weight >= 0.5f) target.SetActive(v.X > 0.5f);
                break;
        }
    }

    private static Vector3 Blend(Vector3 held, Vector3 sample, float weight) => weight >= 1f ? sample : held * (1f - weight) + sample * weight;
}
