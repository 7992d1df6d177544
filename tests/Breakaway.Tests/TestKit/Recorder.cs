/*
 * Turns a behaviour's lifecycle hooks into text entries in the order they arrive, so a test can
 * compare the list; the two per-frame hooks write only while RecordFrames is set.
 */
using Breakaway.Host.Objects;

namespace Breakaway.Tests.TestKit;

/// <summary>A behaviour that writes each hook it receives to a shared list, as "name:Hook".</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Calls = [];
    public string Label = "";
    public bool RecordFrames;

    /// <summary>
    /// Worked out afresh at each hook, so a Label set after Create changes only the later entries.
    /// </summary>
    private string Name => Label.Length > 0 ? Label : Owner.Name;

    protected override void OnCreate() => Calls.Add($"{Name}:Create");
    protected override void OnActivated() => Calls.Add($"{Name}:Activated");
    protected override void OnDeactivated() => Calls.Add($"{Name}:Deactivated");
    protected override void OnBegin() => Calls.Add($"{Name}:Begin");
    protected override void OnDestroyed() => Calls.Add($"{Name}:Destroyed");

    protected override void OnFrame()
    {
        if (RecordFrames) Calls.Add($"{Name}:Frame");
    }

    protected override void OnPhysicsStep()
    {
        if (RecordFrames) Calls.Add($"{Name}:Step");
    }
}
