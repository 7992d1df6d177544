/*
 * Finds the button to press on whichever result dialog is active: Control lets Shown choose the
 * dialog, then searches inside it for the button's object by name, reading the scene afresh on
 * each call.
 */
using Breakaway.Flow;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.UI;

namespace Breakaway.Autoplay;

/// <summary>The end-of-level dialogs: Next on the completion card, a retry on the failure card.</summary>
public sealed class ResultScreen : IScreenStrategy
{
    public const string NextControl = "NextButton";
    public const string RetryControl = "RetryButton";

    /// <summary>Which dialog is up, if any.</summary>
    public static LevelResult? Shown()
    {
        var elements = UiManager.instance?.uiElements;
        // Completion is tested first, so it wins if both dialogs are active.
        if (elements?.gameCompleteDialog is { ActiveInHierarchy: true }) return LevelResult.Completed;
        if (elements?.gameFailDialog is { ActiveInHierarchy: true }) return LevelResult.Failed;
        return null;
    }

    public UiButton? Control(Runtime runtime)
    {
        var elements = UiManager.instance?.uiElements;
        return Shown() switch
        {
            LevelResult.Completed => ButtonIn(elements?.gameCompleteDialog, NextControl),
            LevelResult.Failed => ButtonIn(elements?.gameFailDialog, RetryControl),
            _ => null,
        };
    }

    /// <summary>
    /// No dialog, no descendant of that name or no UiButton on it gives null rather than an
    /// exception.
    /// </summary>
    private static UiButton? ButtonIn(SceneObject? dialog, string name) => dialog?.FindDescendant(name)?.GetComponent<UiButton>();
}
