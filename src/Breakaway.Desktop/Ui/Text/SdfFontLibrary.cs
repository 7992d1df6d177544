using Breakaway.Host.Services;
using Breakaway.Host.UI;

namespace Breakaway.Desktop.Ui.Text;

/// <summary>
/// The label fonts by role, as <see cref="SdfFontMaking"/> made them, uploaded on first use. A font that cannot be made, or an unknown role, is reported once and drawn in
/// the body font; without the body font, in the first other label font there is, so instructions never
/// vanish while any font is left; with none at all, text is not drawn.
/// </summary>
internal sealed class SdfFontLibrary : IDisposable
{
    private readonly Log log;
    private readonly SdfFontMaking making;
    private readonly Dictionary<string, SdfFont?> ready = [];
    private readonly List<SdfFont> uploaded = [];

    public SdfFontLibrary(Log log, SdfFontMaking making)
    {
        this.log = log;
        this.making = making;
    }

    /// <summary>The font for a role, waiting for it to be made the first time it is asked for.</summary>
    public SdfFont? For(string role)
    {
        if (ready.TryGetValue(role, out var font)) return font;
        if (!making.TryTake(role, out var made))
        {
            log.Warn($"Labels ask for the font role \"{role}\", which the window does not know; they are drawn in the body font.");
            return ready[role] = For(UiFonts.Body);
        }
        var (data, mipmapped, levels, problem, notes) = made;
        foreach (var note in notes) log.Write(note);
        if (data is not null && mipmapped is not null)
        {
            font = new SdfFont(data, mipmapped, levels);
            uploaded.Add(font);
            return ready[role] = font;
        }
        ready[role] = null;
        var (fallback, name) = role == UiFonts.Body ? (StandIn(), "another of the game's fonts") : (For(UiFonts.Body), "the body font");
        log.Warn(fallback is null ? $"{problem} Its text is not drawn." : $"{problem} Its text is drawn in {name}.");
        return ready[role] = fallback;
    }

    private SdfFont? StandIn()
    {
        foreach (var other in UiFontFiles.Roles)
        {
            if (other != UiFonts.Body && For(other) is { } font) return font;
        }
        return null;
    }

    public void Dispose()
    {
        foreach (var font in uploaded) font.Dispose();
        uploaded.Clear();
        ready.Clear();
    }
}
