namespace Breakaway.Host.Objects;

/// <summary>
/// The named layers (32 slots). The built-in names are fixed; a game may name the free slots once at start-up.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int Click = 1;
    public const int Draggable = 2;
    public const int DragBlocker = 3;
    public const int IgnoreRaycast = 4;
    public const int UI = 5;

    public const int All = ~0;

    private static readonly string?[] Names = ["Default", "Click", "Draggable", "DragBlocker", "Ignore Raycast", "UI", .. new string?[26]];

    /// <summary>The index of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string? LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : null;

    /// <summary>Bit mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Gives a free slot a name (or returns the slot already named so).</summary>
    public static int Define(string name)
    {
        var existing = NameToLayer(name);
        if (existing >= 0) return existing;
        var free = Array.IndexOf(Names, null);
        if (free < 0) throw new InvalidOperationException("All 32 layers are named.");
        Names[free] = name;
        return free;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
