using Breakaway.Host.Rendering;

namespace Breakaway.Host.UI;

/// <summary>
/// A text label in its element's rectangle. Sizes are in canvas units; measuring and wrapping the text
/// is the window's work, the model keeps the rectangle and the alignment.
/// </summary>
public sealed class UiText : UiGraphic
{
    private float fontSize = 48f;
    private float outlineWidth;

    public string Text { get; set; } = "";

    public float FontSize
    {
        get => fontSize;
        set => fontSize = Math.Max(1f, value);
    }

    public UiAlignment Alignment { get; set; } = UiAlignment.Centre;

    /// <summary>A role from <see cref="UiFonts"/>.</summary>
    public string Font { get; set; } = UiFonts.Body;

    public Colour OutlineColour { get; set; } = Colour.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => outlineWidth = Math.Max(0f, value);
    }

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    public override string ToString() => $"UiText \"{Text}\" on '{Owner.Name}'";
}
