/*
 * UiButton derives its tint and squash from these, Disabled outranking Pressed.
 */
namespace Breakaway.Host.UI;

public enum UiButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
