using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.TimingMeter;

/// <summary>What the timing meter is drawn with: its panel, ribbon and stop pill, and per dial its face, needle and marks.</summary>
public sealed record TimingMeterLook(Framed Panel, Framed Ribbon, Framed StopButton, Sprite[] Dials, Sprite[] Needles, Sprite[][] MarkSets)
{
    private static readonly Lazy<(Sprite[] Dials, Sprite[] Needles, Sprite[][] Marks)> art = new(() => (
        MeterArt.Dials(DialGeometry.DegreesOfQuaternionZ(TimingMeterTemplate.BandFrom), DialGeometry.DegreesOfQuaternionZ(TimingMeterTemplate.BandTo)),
        MeterArt.Needles(),
        MeterArt.MarkSets()));

    /// <summary>Paints the dials on a worker while something else shows, so the game scene need not wait for them.</summary>
    public static void PaintAhead() => _ = Task.Run(() => art.Value);

    /// <summary>The skin's panel and pills with the dials painted once, dial 0's band where the template's band is.</summary>
    public static TimingMeterLook From(UiSkin skin) => new(
        MiniGameLooks.Framed(skin.Panel),
        MiniGameLooks.Framed(skin.PillButton(ButtonColour.Orange)),
        MiniGameLooks.Framed(skin.PillButton(ButtonColour.Red)),
        art.Value.Dials,
        art.Value.Needles,
        art.Value.Marks);
}
