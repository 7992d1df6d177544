using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.UI;

namespace Breakaway.Autoplay;

/// <summary>Where a tap reaches a control now, if it is shown, pressable and not covered.</summary>
public static class Reach
{
    public static Vector2? TapPoint(Runtime runtime, UiButton? button) =>
        button is { Interactable: true } && button.Owner.ActiveInHierarchy ? runtime.System<UiSystem>().FindTapPoint(button) : null;
}
