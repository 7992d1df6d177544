using System.Numerics;
using Breakaway.Host.Animation;

namespace Breakaway.Art.Figures;

/// <summary>
/// Turns a list of timed poses into a clip that drives every joint of the rig (and the hips' place), so a
/// state never inherits a limb left turned by the one before. A joint that holds still gets a single key.
/// </summary>
public static class PoseClip
{
    public static AnimationClip Make(string name, float length, bool loop, IReadOnlyList<(float Time, Pose Pose)> keys, string prefix = Rig.Root) =>
        new(name, length, loop) { Tracks = Tracks(keys, prefix) };

    /// <summary>The rig's tracks for <paramref name="keys"/>, for clips that also move other objects.</summary>
    public static List<AnimationTrack> Tracks(IReadOnlyList<(float Time, Pose Pose)> keys, string prefix = Rig.Root)
    {
        if (keys.Count == 0) throw new ArgumentException("A pose clip needs at least one pose.", nameof(keys));
        var tracks = new List<AnimationTrack>
        {
            AnimationTrack.LocalPosition(Rig.PathOf(Rig.Hips, prefix), Keys(keys, p => Rig.HipsRest + p.Lift)),
        };
        var turns = keys.Select(k => k.Pose.Turns).ToArray();
        for (var j = 0; j < Rig.Joints.Count; j++)
        {
            var joint = j;
            tracks.Add(AnimationTrack.LocalRotation(Rig.PathOf(Rig.Joints[j].Joint, prefix), Keys(keys, (_, i) => turns[i][joint])));
        }
        return tracks;
    }

    private static (float, Vector3)[] Keys(IReadOnlyList<(float Time, Pose Pose)> keys, Func<Pose, Vector3> value) =>
        Keys(keys, (p, _) => value(p));

    private static (float, Vector3)[] Keys(IReadOnlyList<(float Time, Pose Pose)> keys, Func<Pose, int, Vector3> value)
    {
        var all = keys.Select((k, i) => (k.Time, value(k.Pose, i))).ToArray();
        return all.All(k => k.Item2 == all[0].Item2) ? [all[0]] : all;
    }
}
