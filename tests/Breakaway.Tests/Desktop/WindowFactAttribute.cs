namespace Breakaway.Tests.Desktop;

/// <summary>
/// A test that opens the real window under a virtual X server. Without xvfb-run (or another tool it names)
/// it is reported as skipped, with the reason, rather than passing quietly.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(params string[] alsoNeeds)
    {
        foreach (var tool in (string[])["xvfb-run", .. alsoNeeds])
        {
            if (Tools.Has(tool)) continue;
            Skip = $"{tool} not installed: window tests need it (apt-get install xvfb xauth xdotool).";
            return;
        }
    }
}
