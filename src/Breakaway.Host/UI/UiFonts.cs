namespace Breakaway.Host.UI;

/// <summary>The font roles labels ask for; the window maps each to a font file.</summary>
public static class UiFonts
{
    /// <summary>Big rounded headings: "ESCAPE", dialog titles.</summary>
    public const string Title = "title";

    /// <summary>Buttons, hints and other running text.</summary>
    public const string Body = "body";

    /// <summary>Counters: level number, coins, score.</summary>
    public const string Number = "number";
}
