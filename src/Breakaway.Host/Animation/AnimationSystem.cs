using Breakaway.Host.Loop;
using Breakaway.Host.Scenes;

namespace Breakaway.Host.Animation;

/// <summary>
/// Advances every active, enabled animator once per frame, after the tweens, in scaled game time
/// (so a time scale of 0 freezes animation), and writes their poses. Also keeps the data errors it has
/// already reported, so each unknown name reaches the log once.
/// </summary>
public sealed class AnimationSystem : RuntimeSystem
{
    private readonly List<Animator?> animators = [];
    private readonly HashSet<(string Controller, string Kind, string Name)> reported = [];
    private bool updating;
    private bool holes;

    public override int Order => SystemOrder.Animation;

    public int Count => animators.Count(a => a is not null);

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator)
    {
        var i = animators.IndexOf(animator);
        if (i < 0) return;
        if (updating)
        {
            animators[i] = null;
            holes = true;
        }
        else
        {
            animators.RemoveAt(i);
        }
    }

    /// <summary>Logs a data error the first time it is seen for this controller and name.</summary>
    internal void ReportOnce(string controller, string kind, string name, Func<string> message)
    {
        if (reported.Add((controller, kind, name))) Runtime.Log.Warn(message());
    }

    protected internal override void LateFrame()
    {
        var delta = Runtime.Time.DeltaTime;
        updating = true;
        try
        {
            var count = animators.Count;
            for (var i = 0; i < count; i++)
            {
                if (animators[i] is { IsDriven: true } animator) animator.Advance(delta);
            }
        }
        finally
        {
            updating = false;
        }
        if (holes)
        {
            animators.RemoveAll(static a => a is null);
            holes = false;
        }
    }

    protected internal override void SceneUnloaded(Scene scene) => animators.Clear();
}
