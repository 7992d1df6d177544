using Breakaway.Host.Rendering;

namespace Breakaway.Art.Skin;

/// <summary>
/// The pictures the UI and effects are drawn with, painted in code at start-up: panels and buttons
/// (nine-sliced, with their borders), the coin, the progress and countdown bars, the blob shadow and
/// the particles. Buttons are drawn in their resting look; pressing squashes them in the UI.
/// </summary>
public sealed class UiSkin
{
    private readonly IReadOnlyDictionary<ButtonColour, SlicedSprite> pills;
    private readonly IReadOnlyDictionary<ButtonColour, Sprite> rounds;

    private UiSkin()
    {
        var colours = Enum.GetValues<ButtonColour>();
        pills = colours.ToDictionary(c => c, PanelArt.Pill);
        rounds = colours.ToDictionary(c => c, PanelArt.Round);
        Panel = PanelArt.Panel();
        Coin = CoinArt.Coin();
        ProgressTrack = BarArt.ProgressTrack();
        ProgressFill = BarArt.ProgressFill();
        CountdownFrame = BarArt.CountdownFrame();
        CountdownFill = BarArt.CountdownFill();
        Shadow = ParticleArt.Shadow();
        Sparkle = ParticleArt.Sparkle();
        SoftParticle = ParticleArt.SoftParticle();
        Confetti = ParticleArt.Confetti();
    }

    public static UiSkin Create() => new();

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
    public SlicedSprite PillButton(ButtonColour colour) => pills[colour];

    /// <summary>A round button for an icon (sound on/off, close).</summary>
    public Sprite RoundButton(ButtonColour colour) => rounds[colour];

    /// <summary>Every texture of the skin, for the window to upload once.</summary>
    public IEnumerable<Texture> Textures =>
        pills.Values.Select(s => s.Sprite.Texture)
            .Concat(rounds.Values.Select(s => s.Texture))
            .Concat([Panel.Sprite.Texture, Coin.Texture, ProgressTrack.Sprite.Texture, ProgressFill.Sprite.Texture])
            .Concat([CountdownFrame.Sprite.Texture, CountdownFill.Sprite.Texture, Shadow.Texture, Sparkle.Texture, SoftParticle.Texture, Confetti.Texture]);
}
