using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.Host.UI;

/// <summary>
/// A pressable element. A click is a press and a release inside the same button while it is interactable;
/// it runs the click actions in the order they were added. A press on any graphic of the button's object
/// or its children belongs to the button. The button tints its object and children (hover, pressed,
/// greyed out when not interactable) and squashes them a little while pressed.
/// Actions bound to a behaviour's method (and object or component arguments) follow a copy of the button
/// to the copied behaviour; a lambda keeps calling whatever it captured.
/// </summary>
public sealed class UiButton : Component
{
    private List<UiClick> clicks = [];
    private List<Component?> clickTargets = [];
    private List<SceneObject?> clickObjectArguments = [];
    private List<Component?> clickComponentArguments = [];

    public bool Interactable { get; set; } = true;

    public Colour NormalTint { get; set; } = Colour.White;
    public Colour HoverTint { get; set; } = new(0.94f, 0.94f, 0.94f);
    public Colour PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);
    public Colour DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.8f);

    /// <summary>Drawn scale while pressed (presses are still tested against the full size).</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>The pointer went down on this button and is over it now.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The pointer is over this button with no press under way.</summary>
    public bool IsHovered { get; internal set; }

    public UiButtonState State =>
        !Interactable ? UiButtonState.Disabled
        : IsPressed ? UiButtonState.Pressed
        : IsHovered ? UiButtonState.Hover
        : UiButtonState.Normal;

    public Colour Tint => State switch
    {
        UiButtonState.Disabled => DisabledTint,
        UiButtonState.Pressed => PressedTint,
        UiButtonState.Hover => HoverTint,
        _ => NormalTint,
    };

    public float Squash => State == UiButtonState.Pressed ? PressedScale : 1f;

    public int ClickActionCount => clicks.Count;

    public UiButton AddClick(Action action) => Add(UiClick.Of(action));

    /// <summary>An action called with a fixed argument, e.g. a card's index.</summary>
    public UiButton AddClick<T>(Action<T> action, T argument) => Add(UiClick.Of(action, argument));

    public void RemoveAllClicks()
    {
        clicks.Clear();
        clickTargets.Clear();
        clickObjectArguments.Clear();
        clickComponentArguments.Clear();
    }

    /// <summary>
    /// Runs the click actions, as a player's click does, when the button is interactable and shown.
    /// A throwing action is reported and the rest still run.
    /// </summary>
    public bool Click()
    {
        if (!Interactable || IsDestroyed || !Owner.ActiveInHierarchy) return false;
        foreach (var click in clicks.ToArray())
        {
            try
            {
                click.Invoke();
            }
            catch (Exception e)
            {
                Runtime.ReportHookError(this, e);
            }
        }
        return true;
    }

    protected internal override void OnDeactivated()
    {
        IsPressed = false;
        IsHovered = false;
    }

    protected internal override void OnCopied()
    {
        IsPressed = false;
        IsHovered = false;
        for (var i = 0; i < clicks.Count; i++)
        {
            object? argument = (object?)clickObjectArguments[i] ?? clickComponentArguments[i] ?? clicks[i].Argument;
            clicks[i] = clicks[i].Rebind(clickTargets[i], argument);
        }
    }

    private UiButton Add(UiClick click)
    {
        clicks.Add(click);
        clickTargets.Add(click.TargetComponent);
        clickObjectArguments.Add(click.Argument as SceneObject);
        clickComponentArguments.Add(click.Argument as Component);
        return this;
    }
}
