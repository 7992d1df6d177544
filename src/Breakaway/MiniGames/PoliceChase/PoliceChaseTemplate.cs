using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.PoliceChase;

/// <summary>
/// The police chase choice as it stands in a scene, inactive until its patch opens it: a veil over the
/// course and a panel with the right option and one or two wrong ones as big picture cards, in an order
/// drawn when the scene is built.
/// </summary>
public static class PoliceChaseTemplate
{
    /// <summary>Three cards fill the panel's width at this; two get wider ones.</summary>
    public const float CardWidth = 310f;
    public const float WideCardWidth = 400f;
    public const float CardHeight = 460f;
    public const float CardGap = 26f;
    public const float CardsY = -170f;

    public static readonly Colour RightPick = Colour.Hex("#B6F29A");
    public static readonly Colour WrongPick = Colour.Hex("#FF9C94");

    public static SceneObject Build(Scene scene, PoliceChaseLook look, MiniGameSounds? sounds = null, string name = "PoliceChase")
    {
        var root = scene.CreateObject(name, active: false);
        root.AddComponent<Canvas>().SortOrder = MiniGameUi.CanvasSortOrder;
        var audio = root.AddComponent<AudioSource>();
        sounds ??= MiniGameSounds.None;
        var game = root.AddComponent<PoliceChaseDoughnut>();
        var choice = root.AddComponent<ChaseChoice>();

        choice.veil = MiniGameUi.Veil(scene, root).Owner.GetComponent<UiImage>();
        var panel = scene.CreateUi("Panel", root, UiAnchor.Centre, new Vector2(0f, -80f), new Vector2(1040f, 900f));
        panel.AddFramed(look.Panel);
        panel.Owner.AddComponent<PopIn>();
        choice.panel = panel.Owner;
        MiniGameUi.Ribbon(scene, panel.Owner, look.Ribbon, "COPS AHEAD!", new Vector2(0f, 70f), new Vector2(760f, 170f));
        MiniGameUi.Line(scene, panel.Owner, "Hint", "Quick! How do you get past them?", UiAnchor.Top, new Vector2(0f, -150f), new Vector2(900f, 120f), 50f);

        var random = scene.Runtime.Random;
        var wrong = look.Wrong.OrderBy(_ => random.Range(0f, 1f)).Take(random.Range(1, Math.Min(2, look.Wrong.Count) + 1)).ToList();
        var count = wrong.Count + 1;
        var rightSlot = random.Range(0, count);
        var buttons = new UiButton[count];
        for (int slot = 0, k = 0; slot < count; slot++)
        {
            var width = count > 2 ? CardWidth : WideCardWidth;
            var x = (slot - (count - 1) / 2f) * (width + CardGap);
            buttons[slot] = slot == rightSlot
                ? Card(scene, panel.Owner, look, look.Right, x, width, true, SoundCue.Add(root, audio, sounds.Correct), choice)
                    .AddClick(game.RightOptionSelect)
                : Card(scene, panel.Owner, look, wrong[k], x, width, false, SoundCue.Add(root, audio, sounds.Wrong), choice)
                    .AddClick(game.WrongOptionSelect, ++k);
        }
        choice.options = buttons;
        PoliceChaseHint.Add(scene, game, buttons);
        return root;
    }

    private static UiButton Card(Scene scene, SceneObject panel, PoliceChaseLook look, ChaseOption option, float x, float width, bool isRight, SoundCue? cue, ChaseChoice choice)
    {
        var rect = scene.CreateUi($"Option{option.Picture.Name}", panel, UiAnchor.Centre, new Vector2(x, CardsY), new Vector2(width, CardHeight));
        var face = rect.AddFramed(look.Card);
        var button = rect.AddButton();
        var picture = scene.CreateObject("Picture", rect.Owner).AddComponent<UiRect>().Stretch(26f, 40f, 26f, 130f).AddImage(Colour.White, option.Picture);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var caption = scene.CreateUi("Caption", rect.Owner, UiAnchor.Bottom, new Vector2(0f, 24f), new Vector2(width - 30f, 100f)).AddText(option.Caption, 42f, MiniGameUi.TextDark);
        caption.RaycastTarget = false;

        if (cue is not null) button.AddClick(cue.Play);
        // The pressed card keeps its colour as the answer; every card then takes no second press, which
        // would report to the patch again.
        if (isRight) button.AddClick(static (UiImage c) => c.Colour = RightPick, face);
        else button.AddClick(static (UiImage c) => c.Colour = WrongPick, face);
        button.AddClick(choice.Choose, button);
        return button;
    }
}
