using System.Diagnostics;

namespace Breakaway.Host.Services;

/// <summary>Opens web addresses in the system browser. Only absolute https addresses are accepted.</summary>
public interface IUrlOpener
{
    /// <summary>True when the address was handed to the browser; failures are logged, never thrown.</summary>
    bool Open(string address);
}

public static class SafeUrl
{
    public static bool IsHttps(string? address) => Accept(address) is not null;

    /// <summary>The address as a URI when it is an absolute https address, otherwise null (and a log line).</summary>
    public static Uri? Accept(string? address, Log? log = null)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0) return uri;
        log?.Write($"Refused to open \"{address}\": only https addresses are opened.");
        return null;
    }
}

/// <summary>Launches the desktop's opener with the address as a single argument: no shell ever sees it.</summary>
public sealed class SystemUrlOpener(Log log) : IUrlOpener
{
    public bool Open(string address)
    {
        if (SafeUrl.Accept(address, log) is not { } uri) return false;
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e)
        {
            log.Notify($"The page {uri.Host} could not be opened: no web browser was found.", $"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}

/// <summary>Records addresses instead of opening them (tests, headless runs).</summary>
public sealed class RecordingUrlOpener(Log log) : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string address)
    {
        if (SafeUrl.Accept(address, log) is not { } uri) return false;
        Opened.Add(uri.AbsoluteUri);
        return true;
    }
}
