using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.Host.UI;

/// <summary>Something drawn in its element's rectangle: an image or a text label.</summary>
public abstract class UiGraphic : Component
{
    /// <summary>A disabled graphic is neither drawn nor hit, while its object stays active.</summary>
    public bool Enabled { get; set; } = true;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Whether a press on it is caught (and kept from the world behind it).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Active in the hierarchy, enabled and not destroyed.</summary>
    public bool IsShown => Enabled && !IsDestroyed && Owner.ActiveInHierarchy;

    public UiRect Rect => GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{Owner.Name}' has a {GetType().Name} but no UiRect.");
}
