/*
 * Builds the notice as one hidden panel that stretches over the canvas and holds everything on it.
 * Build adds a scrim, then the card with its ribbon, texts and close button, and returns the panel
 * for the caller to make active. Closing only hides the panel, so it can be shown again without
 * rebuilding. The line about this launch's file is read from the store once, during Build.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Preferences;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.Launch;

/// <summary>
/// The privacy notice, over the consent card: what is kept, where, and how to delete it, with the file this
/// launch actually uses. Built hidden; the privacy link shows it and its close button hides it again.
/// </summary>
internal static class PrivacyNoticeCard
{
    public const string Heading = "Your privacy";

    /// <summary>
    /// The file name and folder order are typed out by hand, so a change to how the store picks its
    /// folder must be repeated here.
    /// </summary>
    public const string Notice =
        "Progress (level, coins, the consent answer) is one small file, prefs.json, in the data folder: the first of " +
        "--data-dir DIR, $BREAKAWAY_DATA_DIR, $XDG_DATA_HOME/breakaway, ~/.local/share/breakaway.\n\n" +
        "To start over, quit the game and delete prefs.json from that folder.";

    public const string CloseText = "CLOSE";

    private static readonly Vector2 CardSize = new(940f, 1180f);

    public static SceneObject Build(Scene scene, SceneObject canvas, UiSkin skin, PreferencesStore prefs, Action tap)
    {
        var panel = scene.CreateObject(LaunchScene.PrivacyNotice, canvas, active: false);
        panel.AddComponent<UiRect>().Stretch();
        // Over the consent card: its controls wait until the notice is closed.
        scene.CreateObject("Scrim", panel).AddComponent<UiRect>().Stretch().AddImage(Palette.Scrim);

        var card = Shapes.Sliced(scene, panel, "Card", UiAnchor.Centre, new Vector2(0f, -60f), CardSize, skin.Panel).Owner;
        card.AddComponent<PopIn>();
        var ribbon = Shapes.Sliced(scene, card, "Ribbon", UiAnchor.Top, new Vector2(0f, 70f), new Vector2(620f, 150f), skin.PillButton(ButtonColour.Orange)).Owner;
        Shapes.OutlinedLabel(scene, ribbon, "Heading", UiAnchor.Stretch, new Vector2(0f, 6f), new Vector2(-40f, -30f), Heading, 72f, UiFonts.Title, Palette.Outline, 6f)
            .Wrap = false;
        Shapes.Label(scene, card, "Notice", UiAnchor.Top, new Vector2(0f, -140f), new Vector2(820f, 560f), Notice, 44f, Palette.TextDark, UiFonts.Body)
            .Alignment = UiAlignment.Top;
        Shapes.Label(scene, card, "ThisFile", UiAnchor.Top, new Vector2(0f, -720f), new Vector2(820f, 150f), WhereThisLaunchKeepsIt(prefs), 38f, Palette.GuardBlue, UiFonts.Body)
            .Alignment = UiAlignment.Top;

        var close = Shapes.Sliced(scene, card, LaunchScene.PrivacyClose, UiAnchor.Bottom, new Vector2(0f, 130f), new Vector2(480f, 170f), skin.PillButton(ButtonColour.Green));
        // Shapes.Sliced turns this off, so the button would not catch a press without it.
        close.RaycastTarget = true;
        Shapes.OutlinedLabel(scene, close.Owner, "Label", UiAnchor.Stretch, new Vector2(0f, 8f), new Vector2(-60f, -40f), CloseText, 68f, UiFonts.Title, Palette.Outline, 6f)
            .Wrap = false;
        close.Rect.AddButton(() => panel.SetActive(false)).AddClick(tap);
        return panel;
    }

    /// <summary>
    /// A null path selects the in-memory sentence; any other value is shown as it stands.
    /// </summary>
    private static string WhereThisLaunchKeepsIt(PreferencesStore prefs) =>
        prefs.FilePath is { } path ? $"Your file: {path}" : "This time nothing is written: progress is kept in memory only.";
}
