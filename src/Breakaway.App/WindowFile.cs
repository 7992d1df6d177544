using System.Text;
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
            File.WriteAllBytes(temporary, Write(state));
            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Breakaway: the window's settings could not be kept in {Path} ({e.Message}).");
        }
    }

    /// <summary>The state in <paramref name="text"/>, or null when it is not a whole, sensible one.</summary>
    /// <remarks>
    /// Read token by token: the serializer's first use cost the launch some 50 ms before the window could open.
    /// Keys are matched exactly; others are skipped, so an older or newer file still reads.
    /// </remarks>
    public static WindowState? Parse(string text)
    {
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            int width = 0, height = 0;
            bool fullscreen = false, muted = false;
            string? renderer = null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                reader.Read();
                switch (name)
                {
                    case "width": width = reader.GetInt32(); break;
                    case "height": height = reader.GetInt32(); break;
                    case "fullscreen": fullscreen = reader.GetBoolean(); break;
                    case "muted": muted = reader.GetBoolean(); break;
                    case "renderer": renderer = reader.TokenType == JsonTokenType.Null ? null : reader.GetString(); break;
                    default: reader.Skip(); break;
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read()) return null;
            if (width is < MinWidth or > MaxSide || height is < MinHeight or > MaxSide) return null;
            return new WindowState(width, height, fullscreen, muted, renderer);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static byte[] Write(WindowState state)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("width", state.Width);
            writer.WriteNumber("height", state.Height);
            writer.WriteBoolean("fullscreen", state.Fullscreen);
            writer.WriteBoolean("muted", state.Muted);
            if (state.Renderer is { } renderer) writer.WriteString("renderer", renderer);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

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
}
