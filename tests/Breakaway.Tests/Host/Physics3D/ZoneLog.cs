/*
 * Turns the hooks an object hears into plain strings in order of arrival, so tests can compare
 * whole sequences or count one line.
 */
using Breakaway.Host.Objects;

namespace Breakaway.Tests.Host.Physics3D;

/// <summary>Writes every zone and contact hook it hears as "object:Hook:other" (contacts also keep the contact).</summary>
public sealed class ZoneLog : Behaviour
{
    /// <summary>
    /// Several logs may be given the same list, and Count then sees the lines of them all.
    /// </summary>
    public List<string> Lines = [];
    public List<Contact> Contacts = [];
    /// <summary>
    /// Off by default, because stays arrive every step and would swamp exact comparisons.
    /// </summary>
    public bool LogStays;

    public int Count(string line) => Lines.Count(l => l == line);

    protected override void OnZoneEnter(Component other) => Lines.Add($"{Owner.Name}:Enter:{other.Owner.Name}");

    protected override void OnZoneStay(Component other)
    {
        if (LogStays) Lines.Add($"{Owner.Name}:Stay:{other.Owner.Name}");
    }

    protected override void OnZoneExit(Component other) => Lines.Add($"{Owner.Name}:Exit:{other.Owner.Name}");

    protected override void OnContact(Contact contact)
    {
        Lines.Add($"{Owner.Name}:Contact:{contact.OtherObject.Name}");
        Contacts.Add(contact);
    }
}
