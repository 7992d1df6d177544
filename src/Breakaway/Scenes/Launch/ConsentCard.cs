using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Flow;
using Breakaway.Flow.Launch;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.Launch;

/// <summary>
/// The consent panel: the title dimmed behind a rounded card with a ribbon, a few honest lines about what
/// is kept, a big green accept button and a small link to the privacy notice. Built hidden; the loader decides.
/// </summary>
internal static class ConsentCard
{
    public const string Heading = "Before you run";

    public const string Message =
        "We keep your progress on this computer only.\n\n" +
        "That is just your level and your coins. Nothing is sent anywhere, and there are no ads.";

    public const string AcceptText = "OK, LET'S GO!";
    public const string AcceptedText = "GET READY...";
    public const string PrivacyText = "Privacy policy";

    private static readonly Vector2 CardSize = new(920f, 1000f);

    /// <param name="tap">The click sound, played by both controls.</param>
    public static SceneObject Build(Scene scene, SceneObject canvas, UiSkin skin, LoadMainScene loader, Action tap)
    {
        var panel = scene.CreateObject(LaunchScene.ConsentPanel, canvas, active: false);
        panel.AddComponent<UiRect>().Stretch();

        // The dimmed screen catches stray presses so nothing behind the card reacts.
        scene.CreateObject("Scrim", panel).AddComponent<UiRect>().Stretch().AddImage(Palette.Scrim);

        var card = Shapes.Sliced(scene, panel, "Card", UiAnchor.Centre, new Vector2(0f, -120f), CardSize, skin.Panel).Owner;
        card.AddComponent<PopIn>();
        Ribbon(scene, card, skin);
        Shapes.Label(scene, card, "Message", UiAnchor.Top, new Vector2(0f, -170f), new Vector2(780f, 420f), Message, 54f, Palette.TextDark, UiFonts.Body)
            .Alignment = UiAlignment.Top;
        AcceptButton(scene, card, skin, loader).AddClick(tap);
        PrivacyLink(scene, card, loader).AddClick(tap);
        return panel;
    }

    // The heading sits on an orange ribbon across the card's top edge, like a label stuck on.
    private static void Ribbon(Scene scene, SceneObject card, UiSkin skin)
    {
        var ribbon = Shapes.Sliced(scene, card, "Ribbon", UiAnchor.Top, new Vector2(0f, 70f), new Vector2(680f, 150f), skin.PillButton(ButtonColour.Orange)).Owner;
        Shapes.OutlinedLabel(scene, ribbon, "Heading", UiAnchor.Stretch, new Vector2(0f, 6f), new Vector2(-40f, -30f), Heading, 72f, UiFonts.Title, Palette.Outline, 6f)
            .Wrap = false;
    }

    private static UiButton AcceptButton(Scene scene, SceneObject card, UiSkin skin, LoadMainScene loader)
    {
        var face = Shapes.Sliced(scene, card, LaunchScene.AcceptControl, UiAnchor.Bottom, new Vector2(0f, 190f), new Vector2(640f, 190f), skin.PillButton(ButtonColour.Green));
        face.RaycastTarget = true;
        var label = Shapes.OutlinedLabel(scene, face.Owner, "Label", UiAnchor.Stretch, new Vector2(0f, 8f), new Vector2(-60f, -40f), AcceptText, 72f, UiFonts.Title, Palette.Outline, 6f);
        label.Wrap = false;
        face.Owner.AddComponent<Pulse>();
        var button = face.Rect.AddButton(loader.OkButton);
        // Stays green but takes no second press while the game scene is on its way.
        button.DisabledTint = Colour.White;
        button.AddClick(() =>
        {
            button.Interactable = false;
            label.Text = AcceptedText;
        });
        return button;
    }

    private static UiButton PrivacyLink(Scene scene, SceneObject card, LoadMainScene loader)
    {
        var link = scene.CreateUi(LaunchScene.PrivacyControl, card, UiAnchor.Bottom, new Vector2(0f, 70f), new Vector2(460f, 100f));
        link.AddImage(Colour.Clear);
        var button = link.AddButton(loader.PrivacyPolicy);
        Shapes.Label(scene, link.Owner, "Label", UiAnchor.Stretch, new Vector2(0f, 6f), Vector2.Zero, PrivacyText, 46f, Palette.GuardBlue, UiFonts.Body);
        Shapes.Block(scene, link.Owner, "Underline", UiAnchor.Centre, new Vector2(0f, -26f), new Vector2(290f, 5f), Palette.GuardBlue, 2.5f);
        return button;
    }
}
