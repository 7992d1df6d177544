using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;

namespace Breakaway.Flow;

/// <summary>Colours the countdown bar by the time left: green while there is plenty, through yellow to red near the end.</summary>
public sealed class CountdownTint : Behaviour
{
    public UiImage? bar;
    public Colour full = Palette.CountdownFull;
    public Colour middle = Palette.HazardYellow;
    public Colour low = Palette.CountdownLow;

    public static Colour At(float left, Colour full, Colour middle, Colour low) =>
        left >= 0.5f ? Colour.Lerp(middle, full, (left - 0.5f) * 2f) : Colour.Lerp(low, middle, Math.Max(left, 0f) * 2f);

    protected override void OnFrame()
    {
        if (bar is not null) bar.Colour = At(bar.FillAmount, full, middle, low);
    }
}
