namespace Breakaway.Host.Animation;

/// <summary>
/// One animation: keyframe tracks on the animator's object and its named descendants, or the name of a
/// skeletal animation of the object's model, plus events that call operations by name at clip times.
/// A looping clip starts over at its end; any other holds its last frame. Shared by every animator using it.
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationTrack[] tracks = [];
    private readonly ClipEvent[] events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(length) || length <= 0f)
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip \"{name}\" needs a length above 0 seconds.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>A skeletal animation of the object's model, posed by the renderer from the animator's <see cref="AnimatorPose"/>.</summary>
    public string? SkeletalAnimation { get; init; }

    public IReadOnlyList<AnimationTrack> Tracks
    {
        get => tracks;
        init => tracks = [.. value];
    }

    /// <summary>Kept in time order; times beyond the clip's length fire at its end.</summary>
    public IReadOnlyList<ClipEvent> Events
    {
        get => events;
        init
        {
            foreach (var e in value)
            {
                if (string.IsNullOrEmpty(e.Operation)) throw new ArgumentException($"An event of clip \"{Name}\" names no operation.");
                if (!float.IsFinite(e.Time) || e.Time < 0f)
                    throw new ArgumentException($"Event \"{e.Operation}\" of clip \"{Name}\" has time {e.Time}; times are seconds from 0.");
            }
            events = [.. value.Select(e => e with { Time = Math.Min(e.Time, Length) }).OrderBy(e => e.Time)];
        }
    }

    internal ReadOnlySpan<AnimationTrack> TrackSpan => tracks;

    internal ReadOnlySpan<ClipEvent> EventSpan => events;

    /// <summary>Where <paramref name="time"/> seconds of play fall in the clip, from 0 to 1: wrapped when looping, else held at the end.</summary>
    internal float PhaseAt(float time)
    {
        var passes = time / Length;
        return Loop ? passes - MathF.Floor(passes) : Math.Clamp(passes, 0f, 1f);
    }
}
