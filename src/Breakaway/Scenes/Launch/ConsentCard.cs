using System.Numerics;
using Breakaway.Flow.Launch;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.Launch;

/// <summary>
/// The consent panel: a dimmed screen with a rounded card, a few honest lines about what is kept,
/// a big accept button and a small link to the privacy page. Built hidden; the loader decides.
/// </summary>
internal static class ConsentCard
{
    public const string Heading = "Before you run";

    public const string Message =
        "We keep your progress on this computer only: your level and your coins. " +
        "Nothing is sent anywhere, and there are no ads.";

    public const string AcceptText = "OK, LET'S GO!";
    public const string PrivacyText = "Privacy policy";

    private static readonly Colour Scrim = Colour.Hex("#1E1430A8");
    private static readonly Colour CardFill = Colour.Hex("#FFF8EC");
    private static readonly Colour TextDark = Colour.Hex("#3B2A4A");
    private static readonly Colour Accept = Colour.Hex("#5BD63C");
    private static readonly Colour Link = Colour.Hex("#1F7FD0");

    public static SceneObject Build(Scene scene, SceneObject canvas, LoadMainScene loader)
    {
        var panel = scene.CreateObject(LaunchScene.ConsentPanel, canvas, active: false);
        panel.AddComponent<UiRect>().Stretch();

        // The dimmed screen catches stray presses so nothing behind the card reacts.
        scene.CreateObject("Scrim", panel).AddComponent<UiRect>().Stretch().AddImage(Scrim);

        var card = Shapes.Block(scene, panel, "Card", UiAnchor.Centre, new Vector2(0f, -120f), new Vector2(920f, 1060f), CardFill, 56f).Owner;
        Shapes.Label(scene, card, "Heading", UiAnchor.Top, new Vector2(0f, -110f), new Vector2(820f, 110f), Heading, 84f, TextDark, UiFonts.Title);
        Shapes.Label(scene, card, "Message", UiAnchor.Top, new Vector2(0f, -250f), new Vector2(800f, 380f), Message, 50f, TextDark, UiFonts.Body)
            .Alignment = UiAlignment.Top;

        var accept = scene.CreateUi(LaunchScene.AcceptControl, card, UiAnchor.Bottom, new Vector2(0f, 200f), new Vector2(600f, 170f));
        accept.AddImage(Accept).CornerRadius = 85f;
        accept.AddButton(loader.OkButton);
        Shapes.Label(scene, accept.Owner, "Label", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, AcceptText, 68f, Colour.White, UiFonts.Title);

        var privacy = scene.CreateUi(LaunchScene.PrivacyControl, card, UiAnchor.Bottom, new Vector2(0f, 70f), new Vector2(440f, 96f));
        privacy.AddImage(Colour.Clear);
        privacy.AddButton(loader.PrivacyPolicy);
        Shapes.Label(scene, privacy.Owner, "Label", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, PrivacyText, 46f, Link, UiFonts.Body);
        return panel;
    }
}
