using Breakaway.Host.Rendering;

namespace Breakaway.Art.Skin;

/// <summary>
/// The pictures the UI and effects are drawn with, painted in code at start-up: panels and buttons
/// (nine-sliced, with their borders), the coin, the progress and countdown bars, the blob shadow and
/// the particles. Buttons are drawn in their resting look; pressing squashes them in the UI.
/// </summary>
public sealed class UiSkin
{
    private static readonly ButtonColour[] Colours = Enum.GetValues<ButtonColour>();

    private readonly SlicedSprite[] pills;
    private readonly Sprite[] rounds;

    private UiSkin(SlicedSprite[] pills, Sprite[] rounds, SlicedSprite[] sliced, Sprite[] plain)
    {
        this.pills = pills;
        this.rounds = rounds;
        (Panel, ProgressTrack, ProgressFill, CountdownFrame, CountdownFill) = (sliced[0], sliced[1], sliced[2], sliced[3], sliced[4]);
        (Coin, Shadow, Sparkle, SoftParticle, Confetti) = (plain[0], plain[1], plain[2], plain[3], plain[4]);
    }

    /// <summary>Paints every picture; they are independent, so they are painted side by side on the thread pool.</summary>
    public static UiSkin Create()
    {
        var pills = Colours.Select(c => Task.Run(() => PanelArt.Pill(c))).ToArray();
        var rounds = Colours.Select(c => Task.Run(() => PanelArt.Round(c))).ToArray();
        var sliced = new[] { PanelArt.Panel, BarArt.ProgressTrack, BarArt.ProgressFill, BarArt.CountdownFrame, BarArt.CountdownFill }.Select(Task.Run).ToArray();
        var plain = new[] { CoinArt.Coin, ParticleArt.Shadow, ParticleArt.Sparkle, ParticleArt.SoftParticle, ParticleArt.Confetti }.Select(Task.Run).ToArray();
        return new UiSkin(Results(pills), Results(rounds), Results(sliced), Results(plain));
    }

    private static T[] Results<T>(Task<T>[] tasks)
    {
        Task.WaitAll(tasks);
        return tasks.Select(t => t.Result).ToArray();
    }

    /// <summary>Dialogs, cards and the HUD's boxes.</summary>
    public SlicedSprite Panel { get; }

    public Sprite Coin { get; }

    /// <summary>The level progress bar's track; the fill is drawn over it at the progress fraction of its width.</summary>
    public SlicedSprite ProgressTrack { get; }
    public SlicedSprite ProgressFill { get; }

    /// <summary>The countdown bar's frame; its fill is grey, to be tinted from <see cref="Palette.CountdownFull"/> to <see cref="Palette.CountdownLow"/>.</summary>
    public SlicedSprite CountdownFrame { get; }
    public SlicedSprite CountdownFill { get; }

    /// <summary>The soft dark disc under every character and vehicle.</summary>
    public Sprite Shadow { get; }

    public Sprite Sparkle { get; }
    public Sprite SoftParticle { get; }
    public Sprite Confetti { get; }

    /// <summary>A wide button for words ("Next", "Retry").</summary>
    public SlicedSprite PillButton(ButtonColour colour) => pills[Array.IndexOf(Colours, colour)];

    /// <summary>A round button for an icon (sound on/off, close).</summary>
    public Sprite RoundButton(ButtonColour colour) => rounds[Array.IndexOf(Colours, colour)];

    /// <summary>Every texture of the skin, for the window to upload once.</summary>
    public IEnumerable<Texture> Textures =>
        pills.Select(s => s.Sprite.Texture)
            .Concat(rounds.Select(s => s.Texture))
            .Concat([Panel.Sprite.Texture, Coin.Texture, ProgressTrack.Sprite.Texture, ProgressFill.Sprite.Texture])
            .Concat([CountdownFrame.Sprite.Texture, CountdownFill.Sprite.Texture, Shadow.Texture, Sparkle.Texture, SoftParticle.Texture, Confetti.Texture]);
}
