using System.Text.Json;
using Breakaway.Desktop;

namespace Breakaway.App;

/// <summary>
/// window.json in the data folder, beside prefs.json: the window's last size, fullscreen and sound setting, and
/// the GL renderer it drew with.
/// A damaged file is moved aside to window.json.damaged with a warning and the defaults are used; a link or a
/// special file in its place is never written through. Writes go to a temporary file renamed over the old one.
/// </summary>
public sealed class WindowFile(string folder, Action<string> warn)
{
    public const string FileName = "window.json";

    private const int MinWidth = 180;
    private const int MinHeight = 320;
    private const int MaxSide = 16384;

    public string Path { get; } = System.IO.Path.Combine(folder, FileName);

    /// <summary>The kept state, or null when there is none yet or it could not be read.</summary>
    public WindowState? Load()
    {
        string text;
        try
        {
            if (!File.Exists(Path)) return null;
            if (Refuses() is { } reason)
            {
                warn($"Breakaway: {Path} is {reason}; the window opens with its defaults.");
                return null;
            }
            text = File.ReadAllText(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Breakaway: {Path} could not be read ({e.Message}); the window opens with its defaults.");
            return null;
        }
        if (Parse(text) is { } state) return state;
        MoveAside();
        return null;
    }

    public void Save(WindowState state)
    {
        if (Refuses() is { } reason)
        {
            warn($"Breakaway: {Path} is {reason}; the window's settings are not kept.");
            return;
        }
        var temporary = Path + ".new";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(temporary, JsonSerializer.Serialize(new Stored(state.Width, state.Height, state.Fullscreen, state.Muted, state.Renderer), Options));
            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Breakaway: the window's settings could not be kept in {Path} ({e.Message}).");
        }
    }

    /// <summary>The state in <paramref name="text"/>, or null when it is not a whole, sensible one.</summary>
    public static WindowState? Parse(string text)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(text, Options);
            if (stored is null) return null;
            if (stored.Width is < MinWidth or > MaxSide || stored.Height is < MinHeight or > MaxSide) return null;
            return new WindowState(stored.Width, stored.Height, stored.Fullscreen, stored.Muted, stored.Renderer);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Skip,
        WriteIndented = true,
    };

    private void MoveAside()
    {
        var aside = Path + ".damaged";
        try
        {
            File.Move(Path, aside, overwrite: true);
            warn($"Breakaway: {Path} could not be read as the window's settings; it was moved to {aside} and the window opens with its defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Breakaway: {Path} could not be read as the window's settings, nor moved aside ({e.Message}); the window opens with its defaults.");
        }
    }

    private string? Refuses()
    {
        var info = new FileInfo(Path);
        if (info.LinkTarget is not null) return "a link";
        if (Directory.Exists(Path)) return "a folder";
        return !info.Exists || Host.Preferences.FileKindProbe.Of(Path) is null or Host.Preferences.FileKind.Regular ? null : "not a plain file";
    }

    private sealed record Stored(int Width, int Height, bool Fullscreen, bool Muted, string? Renderer = null);
}
