/*
 * Assembles the picker's object tree and fills in the SelectOptions component that runs it. Build
 * makes the root, canvas and picker first, because the helper for a card wires its clicks to that
 * picker. The helpers for blocks, cards and the hand then return what Build stores in the picker's
 * fields. No round is decided here: the picture set, the block shown and the card places are
 * chosen later, when SelectOptions is created and begins.
 */
using System.Numerics;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.MiniGames.OddOneOut;

namespace Breakaway.MiniGames.OddOneOut;

/// <summary>
/// The odd-one-out picker as it stands in a scene, inactive until its patch opens it: a veil over the
/// course, two alternative panels (the picture blocks), three big picture cards in a row and the hint hand.
/// </summary>
public static class OddOneOutTemplate
{
    /// <summary>
    /// The row spans 3 * 290 + 2 * 30 = 930 units, so it fits the 1000-unit-wide panel with 35
    /// units to spare on each side.
    /// </summary>
    public const float CardSize = 290f;
    public const float CardGap = 30f;
    public const float CardsY = -150f;

    public static readonly Colour RightPick = Colour.Hex("#B6F29A");
    public static readonly Colour WrongPick = Colour.Hex("#FF9C94");

    public static SceneObject Build(Scene scene, OddOneOutLook look, bool isStartingPatch, MiniGameSounds? sounds = null, string name = "OddOneOut")
    {
        var root = scene.CreateObject(name, active: false);
        root.AddComponent<Canvas>().SortOrder = MiniGameUi.CanvasSortOrder;
        var audio = root.AddComponent<AudioSource>();
        sounds ??= MiniGameSounds.None;
        var picker = root.AddComponent<SelectOptions>();
        picker.isStartingPatch = isStartingPatch;
        // The three arrays come from the same sets in the same order, so one index picks pictures
        // that belong to one deal.
        picker.wrongSprite = [.. look.Sets.Select(s => s.Wrong)];
        picker.RightSprite1 = [.. look.Sets.Select(s => s.Right1)];
        picker.RightSprite2 = [.. look.Sets.Select(s => s.Right2)];

        MiniGameUi.Veil(scene, root);
        // Both blocks are built; SelectOptions shows one of them when a play begins and hides the
        // other.
        picker.imageBlock1 = Block(scene, root, "ImageBlock1", look.Panel, look.Ribbon1, "FIND THE PAIR", "Tap the two pictures that belong together");
        picker.imageBlock2 = Block(scene, root, "ImageBlock2", look.Panel, look.Ribbon2, "PICK THE TWO!", "Two of these go together. Tap them both!");

        // The columns only lay out three places: the wrong card starts on the left, but the picker
        // shuffles the cards over these places before play.
        var wrong = Choice(scene, root, "Choice0", look.Card, -1, picker, SoundCue.Add(root, audio, sounds.Wrong), isRight: false);
        var right1 = Choice(scene, root, "Choice1", look.Card, 0, picker, SoundCue.Add(root, audio, sounds.Correct), isRight: true);
        var right2 = Choice(scene, root, "Choice2", look.Card, 1, picker, SoundCue.Add(root, audio, sounds.Correct), isRight: true);
        picker.wroongPlaceHolder = wrong.Picture;
        picker.rightPlaceHolder1 = right1.Picture;
        picker.rightPlaceHolder2 = right2.Picture;
        // Cards and their starting places share this order, since the picker records one position
        // for each entry.
        picker.buttonPositions = [wrong.Card.Transform, right1.Card.Transform, right2.Card.Transform];
        picker.introScreenHand = Hand(scene, root, look.Hand);
        return root;
    }

    private static SceneObject Block(Scene scene, SceneObject root, string name, Framed panel, Framed ribbon, string title, string hint)
    {
        var block = scene.CreateUi(name, root, UiAnchor.Centre, new Vector2(0f, -60f), new Vector2(1000f, 780f));
        block.AddFramed(panel);
        MiniGameUi.Ribbon(scene, block.Owner, ribbon, title, new Vector2(0f, 70f), new Vector2(760f, 170f));
        MiniGameUi.Line(scene, block.Owner, "Hint", hint, UiAnchor.Top, new Vector2(0f, -150f), new Vector2(860f, 160f), 50f);
        return block.Owner;
    }

    private static (SceneObject Card, UiImage Picture) Choice(Scene scene, SceneObject root, string name, Framed card, int column, SelectOptions picker, SoundCue? cue, bool isRight)
    {
        // Columns -1, 0 and 1 give x = -320, 0 and 320.
        var x = column * (CardSize + CardGap);
        var rect = scene.CreateUi(name, root, UiAnchor.Centre, new Vector2(x, CardsY), new Vector2(CardSize, CardSize));
        var face = rect.AddFramed(card);
        var button = rect.AddButton();
        // A pressed or locked button is disabled, and the white tint leaves the colour of the pick
        // unchanged.
        button.DisabledTint = Colour.White;
        // The shuffle throws if a card lacks this marker.
        rect.Owner.AddComponent<ButtonChecking>();
        var picture = scene.CreateObject("Picture", rect.Owner).AddComponent<UiRect>().Stretch(34f, 34f, 34f, 44f).AddImage(Colour.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        // Without a cue the card gets no sound action but still answers presses.
        if (cue is not null) button.AddClick(cue.Play);

        // A pressed card keeps its colour as the answer and takes no second press, so one right card
        // cannot count as both right picks.
        if (isRight) button.AddClick(static (UiImage c) => c.Colour = RightPick, face);
        else button.AddClick(static (UiImage c) => c.Colour = WrongPick, face);
        button.AddClick(static (UiButton b) => b.Interactable = false, button);
        // Added after the colour and the disabling, this hands the pick to the picker, which may
        // end the game with it.
        button.AddClick(picker.SelectOption, isRight);
        return (rect.Owner, picture);
    }

    private static SceneObject Hand(Scene scene, SceneObject root, Sprite sprite)
    {
        // SelectOptions moves this sizeless parent onto a card while HintBob moves the finger
        // inside it, so neither overwrites the other's position.
        var hand = scene.CreateUi("IntroHand", root, UiAnchor.Centre, Vector2.Zero, Vector2.Zero, active: false);
        var finger = scene.CreateUi("Finger", hand.Owner, UiAnchor.Centre, new Vector2(70f, -80f), new Vector2(170f, 170f));
        var image = finger.AddImage(Colour.White, sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var bob = finger.Owner.AddComponent<HintBob>();
        // Read after the finger is laid out, because HintBob sets the position from this point on
        // every frame.
        bob.restPosition = finger.Transform.LocalPosition;
        return hand.Owner;
    }
}
