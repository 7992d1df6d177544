using System.Numerics;
using Breakaway.Desktop.Ui.Text;
using Breakaway.Host.UI;

namespace Breakaway.Desktop.Ui;

/// <summary>
/// Each label's text as last laid out, kept until its text, font, size, box, alignment or wrapping change,
/// so a label that stays the same is never measured again. Labels gone or unseen for
/// <see cref="ForgetAfterFrames"/> frames are dropped.
/// </summary>
public sealed class LabelCache
{
    public const int ForgetAfterFrames = 600;

    private readonly Dictionary<UiText, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<UiText> dropping = [];
    private long lastSweep;

    /// <summary>How many times any label has been laid out (for tests and figures).</summary>
    public long LayoutsMade { get; private set; }

    public int Count => entries.Count;

    /// <summary>The layout of <paramref name="label"/> in a box of <paramref name="box"/> canvas units, in that label's units.</summary>
    public TextLayout Get(UiText label, ITextMetrics font, Vector2 box, long frame)
    {
        if (!entries.TryGetValue(label, out var entry))
        {
            entry = new Entry();
            entries[label] = entry;
        }
        entry.LastSeen = frame;
        var text = label.Text;
        if (!entry.Matches(text, font, label.FontSize, box, label.Alignment, label.Wrap))
        {
            entry.Layout.Lay(text, font, label.FontSize, box.X, box.Y, label.Alignment, label.Wrap);
            entry.Remember(text, font, label.FontSize, box, label.Alignment, label.Wrap);
            LayoutsMade++;
        }
        if (frame - lastSweep >= ForgetAfterFrames) Sweep(frame);
        return entry.Layout;
    }

    private void Sweep(long frame)
    {
        lastSweep = frame;
        foreach (var (label, entry) in entries)
        {
            if (label.IsDestroyed || frame - entry.LastSeen >= ForgetAfterFrames) dropping.Add(label);
        }
        foreach (var label in dropping) entries.Remove(label);
        dropping.Clear();
    }

    private sealed class Entry
    {
        private string? text;
        private ITextMetrics? font;
        private float fontSize;
        private Vector2 box;
        private UiAlignment alignment;
        private bool wrap;

        public TextLayout Layout { get; } = new();
        public long LastSeen { get; set; }

        // A new string with the same characters (a counter set to the same number) is the same text.
        public bool Matches(string text, ITextMetrics font, float fontSize, Vector2 box, UiAlignment alignment, bool wrap) =>
            this.font == font && this.fontSize == fontSize && this.box == box && this.alignment == alignment && this.wrap == wrap
            && (ReferenceEquals(this.text, text) || string.Equals(this.text, text, StringComparison.Ordinal));

        public void Remember(string text, ITextMetrics font, float fontSize, Vector2 box, UiAlignment alignment, bool wrap)
        {
            this.text = text;
            this.font = font;
            this.fontSize = fontSize;
            this.box = box;
            this.alignment = alignment;
            this.wrap = wrap;
        }
    }
}
