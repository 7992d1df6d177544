/*
 * Holds a fixed set of colours, each parsed from hex text once, when the type is initialised, and
 * then shared as a read-only field. No field is derived from another: equal shades, such as
 * Outline and TextDark (#3B2A4A) or HeaderEdge and OrangeEdge (#D46A0C), are written out
 * separately, so changing one leaves the other as it was.
 */
using Breakaway.Host.Rendering;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>The HUD's colours: bright faces with darker lips under them, dark outlines round white text.</summary>
internal static class HudLook
{
    public static readonly Colour Outline = Colour.Hex("#3B2A4A");
    public static readonly Colour Scrim = Colour.Hex("#1E1430A8");
    /// <summary>
    /// The six digits of Track with a fourth pair added for alpha: C8 is 200 of 255, about 78%
    /// opaque, so what lies behind still shows through.
    /// </summary>
    public static readonly Colour Badge = Colour.Hex("#2A1E36C8");
    public static readonly Colour PanelFill = Colour.Hex("#FFF8EC");
    public static readonly Colour PanelEdge = Colour.Hex("#E2C9A6");
    public static readonly Colour Header = Colour.Hex("#FF9F2E");
    public static readonly Colour HeaderEdge = Colour.Hex("#D46A0C");
    public static readonly Colour FailHeader = Colour.Hex("#FF5A4E");
    public static readonly Colour FailHeaderEdge = Colour.Hex("#C22D2D");
    public static readonly Colour Green = Colour.Hex("#5BD63C");
    public static readonly Colour GreenEdge = Colour.Hex("#2F9A2A");
    public static readonly Colour Orange = Colour.Hex("#FFA21F");
    public static readonly Colour OrangeEdge = Colour.Hex("#D46A0C");
    public static readonly Colour TextWhite = Colour.White;
    public static readonly Colour TextDark = Colour.Hex("#3B2A4A");
    public static readonly Colour CoinGold = Colour.Hex("#FFC61A");
    public static readonly Colour CoinLight = Colour.Hex("#FFE773");
    public static readonly Colour CoinRim = Colour.Hex("#D98A00");
    public static readonly Colour Track = Colour.Hex("#2A1E36");
    public static readonly Colour ProgressFill = Colour.Hex("#3FC2FF");
    public static readonly Colour CountdownFull = Colour.Hex("#6EE04A");
    public static readonly Colour CountdownLow = Colour.Hex("#FF4438");
}
