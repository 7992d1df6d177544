namespace Breakaway.Desktop.Ui.Text;

/// <summary>What laying out text needs of a font: advances at its base size, whose line box is <see cref="BaseSize"/> tall.</summary>
public interface ITextMetrics
{
    int BaseSize { get; }

    float Advance(char c);
}
