using Breakaway.Host.Loop;
using Breakaway.Host.UI;

namespace Breakaway.Autoplay;

/// <summary>One screen of the game's flow the bot knows how to get past (a panel, a dialog).</summary>
public interface IScreenStrategy
{
    /// <summary>The control to press when this screen is up, or null when it is not.</summary>
    UiButton? Control(Runtime runtime);
}
