using Breakaway.Host.UI;

namespace Breakaway.Desktop.Ui.Text;

/// <summary>Which font file under the assets each label font role is drawn in.</summary>
public static class UiFontFiles
{
    public const string Title = "fonts/LilitaOne_400Regular.ttf";
    public const string Body = "fonts/Fredoka_600SemiBold.ttf";

    /// <summary>Counters read at a glance: the bold cut of the body font, so numbers sit well beside labels.</summary>
    public const string Number = "fonts/Fredoka_700Bold.ttf";

    public static readonly IReadOnlyList<string> Roles = [UiFonts.Title, UiFonts.Body, UiFonts.Number];

    /// <summary>The file of a role; null for a role the window does not know.</summary>
    public static string? For(string role) => role switch
    {
        UiFonts.Title => Title,
        UiFonts.Body => Body,
        UiFonts.Number => Number,
        _ => null,
    };
}
