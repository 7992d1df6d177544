using System.Globalization;
using System.Text.RegularExpressions;

namespace Breakaway.Desktop;

/// <summary>
/// Names for F12 screenshots: breakaway-NNN.png, numbered on from the highest already in the folder, so a
/// new launch never overwrites the shots of an earlier one.
/// </summary>
public static partial class ScreenshotNames
{
    public static string Next(string folder)
    {
        var highest = 0;
        if (Directory.Exists(folder))
        {
            foreach (var path in Directory.EnumerateFiles(folder, "breakaway-*.png"))
            {
                var match = Numbered().Match(Path.GetFileName(path));
                if (match.Success && int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) highest = Math.Max(highest, n);
            }
        }
        return Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"breakaway-{highest + 1:000}.png"));
    }

    [GeneratedRegex(@"^breakaway-(\d{1,9})\.png$")]
    private static partial Regex Numbered();
}
