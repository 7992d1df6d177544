using Breakaway.Host.Rendering;

namespace Breakaway.Art;

/// <summary>
/// Every colour the game paints with. Bright, saturated and warm: the scene should read at a glance on a
/// small screen, so neighbouring things differ in hue, not only in shade. Each "Edge" colour is the darker
/// lower lip under a UI shape that makes it look thick and pressable.
/// </summary>
public static class Palette
{
    // Sky and air: a warm gradient from a clear blue overhead to a peach haze at the horizon, and a fog
    // that matches the haze so the far end of the course melts into the sky.
    public static readonly Colour SkyTop = Colour.Hex("#4FB8F0");
    public static readonly Colour SkyBottom = Colour.Hex("#FFE0B8");
    public static readonly Colour Fog = Colour.Hex("#FCE3C4");
    public static readonly Colour Sun = Colour.Hex("#FFF4D6");

    // Ground and leaves of the four level themes, in theme order (see GroundByTheme).
    public static readonly Colour GrassSummer = Colour.Hex("#7BD34F");
    public static readonly Colour LeavesSummer = Colour.Hex("#45B24A");
    public static readonly Colour GrassPine = Colour.Hex("#4FA65A");
    public static readonly Colour LeavesPine = Colour.Hex("#2E7D4F");
    public static readonly Colour GrassAutumn = Colour.Hex("#C9B450");
    public static readonly Colour LeavesAutumn = Colour.Hex("#F28A2E");
    public static readonly Colour LeavesAutumnRed = Colour.Hex("#E0523A");
    public static readonly Colour GroundSnow = Colour.Hex("#EEF6FF");
    public static readonly Colour SnowShade = Colour.Hex("#C4DCF2");

    // The roadside of the four scenery themes beyond the art kit's own: dry land, cacti, hay and pumpkins.
    public static readonly Colour GroundDry = Colour.Hex("#E3AE78");
    public static readonly Colour Cactus = Colour.Hex("#4E9A52");
    public static readonly Colour CactusFlower = Colour.Hex("#FF6FA8");
    public static readonly Colour Hay = Colour.Hex("#E8C75A");
    public static readonly Colour Pumpkin = Colour.Hex("#FF8C1A");

    /// <summary>The ground tint per level theme: summer, pine forest, autumn, snow.</summary>
    public static readonly IReadOnlyList<Colour> GroundByTheme = [GrassSummer, GrassPine, GrassAutumn, GroundSnow];

    /// <summary>The tree-crown colour per level theme, in the same order as <see cref="GroundByTheme"/>.</summary>
    public static readonly IReadOnlyList<Colour> LeavesByTheme = [LeavesSummer, LeavesPine, LeavesAutumn, SnowShade];

    // The road: asphalt, its white lane paint, and red-and-white kerb blocks along both sides.
    public static readonly Colour Asphalt = Colour.Hex("#5A6275");
    public static readonly Colour AsphaltDark = Colour.Hex("#474E5E");
    public static readonly Colour LanePaint = Colour.Hex("#FFFFFF");
    public static readonly Colour KerbRed = Colour.Hex("#E8463C");
    public static readonly Colour KerbWhite = Colour.Hex("#F4F4F4");

    // People: the prisoner's orange jumpsuit with its dark stripes, the guards' and police's blue, and skin.
    public static readonly Colour PrisonOrange = Colour.Hex("#FF8A1F");
    public static readonly Colour PrisonStripe = Colour.Hex("#3A2E3F");
    public static readonly Colour GuardBlue = Colour.Hex("#2F6FDB");
    public static readonly Colour GuardBlueDark = Colour.Hex("#1F4A9A");
    public static readonly Colour BadgeGold = Colour.Hex("#FFC93C");
    public static readonly Colour SkinLight = Colour.Hex("#FFD2AE");
    public static readonly Colour SkinMedium = Colour.Hex("#E8A57A");
    public static readonly Colour SkinDark = Colour.Hex("#9C6344");
    public static readonly Colour Hair = Colour.Hex("#4A3128");

    /// <summary>Skin tones the figures are drawn from, lightest first.</summary>
    public static readonly IReadOnlyList<Colour> SkinTones = [SkinLight, SkinMedium, SkinDark];

    // Materials of the props: prison walls, fences, crates and poles.
    public static readonly Colour Brick = Colour.Hex("#D9583B");
    public static readonly Colour BrickMortar = Colour.Hex("#F2D6BD");
    public static readonly Colour Wood = Colour.Hex("#B87A44");
    public static readonly Colour WoodDark = Colour.Hex("#8A5530");
    public static readonly Colour Metal = Colour.Hex("#AEB9C7");
    public static readonly Colour MetalDark = Colour.Hex("#6F7B8C");
    public static readonly Colour BarbedWire = Colour.Hex("#8C96A3");
    public static readonly Colour HazardYellow = Colour.Hex("#FFD23F");

    // Cars: bodies in several bright colours, plus glass and tyres.
    public static readonly Colour CarRed = Colour.Hex("#F0433A");
    public static readonly Colour CarYellow = Colour.Hex("#FFC928");
    public static readonly Colour CarTeal = Colour.Hex("#1FC8B4");
    public static readonly Colour CarPurple = Colour.Hex("#8D5CF0");
    public static readonly Colour CarWhite = Colour.Hex("#F5F7FA");
    public static readonly Colour CarGlass = Colour.Hex("#9FE3FF");
    public static readonly Colour Tyre = Colour.Hex("#2B2B33");

    /// <summary>Body colours for civilian cars (police cars use <see cref="GuardBlue"/> and <see cref="CarWhite"/>).</summary>
    public static readonly IReadOnlyList<Colour> CarBodies = [CarRed, CarYellow, CarTeal, CarPurple];

    // UI panels: a creamy white card whose darker lower edge gives it thickness, with a soft dark outline.
    public static readonly Colour PanelFill = Colour.Hex("#FFF8EC");
    public static readonly Colour PanelEdge = Colour.Hex("#E2C9A6");
    public static readonly Colour PanelHeader = Colour.Hex("#FF9F2E");
    public static readonly Colour Outline = Colour.Hex("#3B2A4A");
    public static readonly Colour Scrim = Colour.Hex("#1E1430A8");

    // Buttons: each face colour with its darker lower edge. Green goes on, orange is neutral, red is danger.
    public static readonly Colour ButtonGreen = Colour.Hex("#5BD63C");
    public static readonly Colour ButtonGreenEdge = Colour.Hex("#2F9A2A");
    public static readonly Colour ButtonOrange = Colour.Hex("#FFA21F");
    public static readonly Colour ButtonOrangeEdge = Colour.Hex("#D46A0C");
    public static readonly Colour ButtonRed = Colour.Hex("#FF5A4E");
    public static readonly Colour ButtonRedEdge = Colour.Hex("#C22D2D");

    // Text: white with the outline colour around it on colour, dark on the panel fill.
    public static readonly Colour TextWhite = Colour.Hex("#FFFFFF");
    public static readonly Colour TextDark = Colour.Hex("#3B2A4A");

    // The countdown bar: green while there is time, shifting to red as it nears empty; its frame is dark.
    public static readonly Colour CountdownFull = Colour.Hex("#6EE04A");
    public static readonly Colour CountdownLow = Colour.Hex("#FF4438");
    public static readonly Colour CountdownFrame = Colour.Hex("#3B2A4A");
    public static readonly Colour CountdownTrack = Colour.Hex("#2A1E36");

    // Coins and the level progress bar.
    public static readonly Colour CoinGold = Colour.Hex("#FFC61A");
    public static readonly Colour CoinLight = Colour.Hex("#FFE773");
    public static readonly Colour CoinRim = Colour.Hex("#D98A00");
    public static readonly Colour ProgressFill = Colour.Hex("#3FC2FF");
    public static readonly Colour ProgressFillLight = Colour.Hex("#9BE4FF");
    public static readonly Colour ProgressTrack = Colour.Hex("#2A1E36");

    // Effects: the shadow under every character and car, and the bright confetti colours of a win.
    public static readonly Colour Shadow = Colour.Hex("#1E1430");
    public static readonly IReadOnlyList<Colour> Confetti =
        [Colour.Hex("#FF4F7B"), Colour.Hex("#FFC61A"), Colour.Hex("#3FC2FF"), Colour.Hex("#5BD63C"), Colour.Hex("#A46CFF")];
}
