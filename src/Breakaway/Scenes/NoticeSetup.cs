using System.Numerics;
using Breakaway.Art;
using Breakaway.Flow;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes;

/// <summary>
/// The notice card under the HUD's top bar, over everything else of a scene: a dark rounded card of white text,
/// clear of the start pill and the dialogs' buttons below.
/// </summary>
public static class NoticeSetup
{
    public const string CardName = "Notice";

    /// <summary>Above the HUD's result dialogs (10) and the mini-games (5).</summary>
    public const int SortOrder = 20;

    public static NoticeToast Build(Scene scene)
    {
        var canvas = scene.CreateCanvas("NoticeCanvas");
        canvas.SortOrder = SortOrder;
        var toast = canvas.Owner.AddComponent<NoticeToast>();

        var card = scene.CreateUi(CardName, canvas.Owner, UiAnchor.Top, new Vector2(0f, -340f), new Vector2(1000f, 160f));
        card.AddImage(Palette.Outline.WithAlpha(0.92f)).CornerRadius = 40f;
        card.AddButton(toast.Dismiss);
        var words = scene.CreateUi("Text", card.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).Stretch(left: 44f, right: 44f, top: 14f, bottom: 44f);
        toast.text = words.AddText("", 36f, Palette.TextWhite, UiFonts.Body);
        // The words let a tap through to the card under them.
        toast.text.RaycastTarget = false;
        var hint = scene.CreateUi("Hint", card.Owner, UiAnchor.Bottom, new Vector2(0f, 24f), new Vector2(900f, 34f));
        hint.AddText("tap to close", 26f, Palette.TextWhite.WithAlpha(0.6f), UiFonts.Body).RaycastTarget = false;
        toast.card = card.Owner;
        card.Owner.SetActive(false);
        return toast;
    }
}
