using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;

namespace Breakaway.Host.Animation;

/// <summary>
/// Keyframes of one property of one object, addressed by a slash-separated path of child names below the
/// animator's object ("" is the object itself). Sampled linearly between keys (rotations along the shorter arc,
/// the active flag as a step) and held before the first and after the last key.
/// </summary>
public sealed class AnimationTrack
{
    private readonly float[] times;
    private readonly Vector4[] values;

    private AnimationTrack(string path, TrackProperty property, float[] times, Vector4[] values)
    {
        Path = path;
        Property = property;
        this.times = times;
        this.values = values;
    }

    public string Path { get; }
    public TrackProperty Property { get; }
    public int KeyCount => times.Length;

    /// <summary>Time of the last key.</summary>
    public float EndTime => times[^1];

    public static AnimationTrack LocalPosition(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Make(path, TrackProperty.LocalPosition, keys, static v => new Vector4(v, 0f));

    /// <summary>Rotation keys as Euler angles in degrees; each step between keys turns the shorter way, so a full spin needs three keys or more.</summary>
    public static AnimationTrack LocalRotation(string path, params ReadOnlySpan<(float Time, Vector3 Value)> eulerDegrees) =>
        Make(path, TrackProperty.LocalRotation, eulerDegrees, static v => ToVector(EulerAngles.ToQuaternion(v)));

    public static AnimationTrack LocalScale(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Make(path, TrackProperty.LocalScale, keys, static v => new Vector4(v, 0f));

    /// <summary>The object's active flag, switched at each key.</summary>
    public static AnimationTrack Active(string path, params ReadOnlySpan<(float Time, bool Value)> keys) =>
        Make(path, TrackProperty.Active, keys, static v => new Vector4(v ? 1f : 0f, 0f, 0f, 0f));

    /// <summary>The value at <paramref name="time"/>: xyz for vectors, a quaternion for rotations, x &gt; 0.5 for an active flag.</summary>
    internal Vector4 Sample(float time)
    {
        if (time <= times[0]) return values[0];
        var last = times.Length - 1;
        if (time >= times[last]) return values[last];
        var next = FirstKeyAfter(time);
        var prev = next - 1;
        if (Property == TrackProperty.Active) return values[prev];
        var t = (time - times[prev]) / (times[next] - times[prev]);
        if (Property == TrackProperty.LocalRotation) return ToVector(Rotations.ShortSlerp(ToQuaternion(values[prev]), ToQuaternion(values[next]), t));
        return values[prev] * (1f - t) + values[next] * t;
    }

    /// <summary>Index of the first key later than <paramref name="time"/>, which lies strictly inside the keys' span.</summary>
    private int FirstKeyAfter(float time)
    {
        var lo = 1;
        var hi = times.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] > time) hi = mid;
            else lo = mid + 1;
        }
        return lo;
    }

    internal static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static AnimationTrack Make<T>(string path, TrackProperty property, ReadOnlySpan<(float Time, T Value)> keys, Func<T, Vector4> encode)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (keys.Length == 0) throw new ArgumentException($"The {property} track of \"{path}\" has no keys.", nameof(keys));
        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var time = keys[i].Time;
            if (!float.IsFinite(time) || time < 0f)
                throw new ArgumentException($"Key {i} of the {property} track of \"{path}\" has time {time}; times are seconds from 0.", nameof(keys));
            if (i > 0 && time < times[i - 1])
                throw new ArgumentException($"Keys of the {property} track of \"{path}\" must be in time order (key {i} at {time} s).", nameof(keys));
            times[i] = time;
            values[i] = encode(keys[i].Value);
        }
        return new AnimationTrack(path, property, times, values);
    }
}
