using Breakaway.Host.Objects;

namespace Breakaway.Course;

/// <summary>Marks a patch's trigger volume as used once the runner has entered it.</summary>
public sealed class MinigameTrigger : Behaviour
{
    public bool isTriggered;
}
