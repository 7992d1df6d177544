using Breakaway.Host.Rendering;

namespace Breakaway.Host.UI;

/// <summary>
/// A picture filling its element, tinted by <see cref="UiGraphic.Colour"/>; with no sprite, a plain
/// (optionally rounded) panel of that colour. The fill amount shows only the left part, as a bar.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float fillAmount = 1f;
    private float cornerRadius;

    public UiImage() => RaycastTarget = true;

    public Sprite? Sprite { get; set; }

    /// <summary>The shown fraction of the width from the left, in [0, 1].</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions, centred in the element.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sprite edges that keep their size when stretched (rounded panels from one small picture).</summary>
    public SliceBorder Border { get; set; }

    /// <summary>Rounding of a sprite-less panel's corners, in canvas units.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => cornerRadius = Math.Max(0f, value);
    }
}
