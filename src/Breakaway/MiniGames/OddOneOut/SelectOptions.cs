/*
 * Runs one round of the picker, from choosing the pictures to telling the patch how it ended.
 * OnCreate draws the picture set and records the card places, and OnBegin then picks the block,
 * fills in the pictures, shuffles the cards and shows the hand if needed. After that the round is
 * driven by SelectOption, which the card buttons call and which ends in GameWin or GameLose.
 * Stored preferences carry the next block and the finished introduction over to later plays.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.OddOneOut;

/// <summary>
/// The odd-one-out picker: three shuffled pictures, two that belong together and one that does not. Both
/// right ones win, the wrong one loses at once. Two picture blocks take turns between plays, and a pointing
/// hand shows a first-time player where to tap until the first win.
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "Kept for scene data that names it; nothing sets it.")]
public sealed class SelectOptions : MiniGamesBaseClass
{
    public static SelectOptions? instance;

    public SceneObject? imageBlock1;
    public SceneObject? imageBlock2;
    public int sequenceNo;
    /// <summary>
    /// Right picks so far in this round; the second one wins, and either outcome sets it back to 0.
    /// </summary>
    public int pickedValue;
    public SceneObject? player;
    public Sprite[] wrongSprite = [];
    public Sprite[] RightSprite1 = [];
    public Sprite[] RightSprite2 = [];
    public UiImage? wroongPlaceHolder;
    public UiImage? rightPlaceHolder1;
    public UiImage? rightPlaceHolder2;
    public Transform[] buttonPositions = [];
    /// <summary>
    /// Places of the cards in buttonPositions order, recorded before the shuffle moves them.
    /// </summary>
    public List<Vector3> positions = [];
    public SceneObject? introScreenHand;
    /// <summary>
    /// Index of the drawn set, used for all three sprite arrays, which therefore need the same
    /// length and at least one entry.
    /// </summary>
    public int randomValue;
    public bool isStartingPatch;
    public Vector3[] placementNo = [];
    public List<int> randomButtonPosValues = [];
    public int randomButtonValue;

    protected override void OnCreate()
    {
        var prefs = Runtime.Prefs;
        // Defaults are written only when the key is missing, so progress from earlier plays is
        // kept.
        if (!prefs.HasKey(StoredKeys.SequenceValue)) prefs.SetInt(StoredKeys.SequenceValue, 0);
        if (!prefs.HasKey(StoredKeys.IntroScreen)) prefs.SetInt(StoredKeys.IntroScreen, 0);
        if (MainGameManager.instance is { } manager) manager.currnentMiniGame = this;
        randomValue = Random.Range(0, wrongSprite.Length);
        foreach (var button in buttonPositions) positions.Add(button.Position);
    }

    protected override void OnBegin()
    {
        // The hand comes last in this method because it is placed on a right card, whose position
        // is settled only by the shuffle.
        sequenceNo = PictureBlocks.Choose(isStartingPatch, Runtime.Prefs.GetInt(StoredKeys.SequenceValue));
        SetImageSprites();
        SetAllSprits();
        player = MainGameManager.instance?.player;
        SetButtons();
        ShowIntroScreen();
    }

    /// <summary>The picture buttons' action: true from the two right pictures, false from the wrong one.</summary>
    public void SelectOption(bool isRight)
    {
        if (!isRight)
        {
            // Locking comes before the outcome is reported, so no further card can be pressed
            // while the patch responds.
            LockButtons();
            GameLose();
            pickedValue = 0;
            return;
        }
        if (introScreenHand is not null && rightPlaceHolder2 is not null) introScreenHand.Transform.Position = rightPlaceHolder2.Transform.Position;
        pickedValue++;
        // The first right pick raises the count from 0 to 1 and stops here, leaving the round
        // open; the second makes it 2 and goes on to the win.
        if (pickedValue < 2) return;
        LockButtons();
        introScreenHand?.SetActive(false);
        // Stored on a win only, so a player who loses sees the hand again next time.
        Runtime.Prefs.SetInt(StoredKeys.IntroScreen, 1);
        GameWin();
        pickedValue = 0;
    }

    public void GameWin()
    {
        Log.Write("Success");
        // With no patch attached, the outcome is only logged.
        attatchedPatch?.GetComponent<Patch>()?.OnSuccess();
    }

    public void GameLose()
    {
        Log.Write("Failure");
        attatchedPatch?.GetComponent<Patch>()?.OnFail();
    }

    private void ShowIntroScreen()
    {
        // A stored 0 means no win yet; any other value keeps the hand hidden.
        if (Runtime.Prefs.GetInt(StoredKeys.IntroScreen) != 0 || introScreenHand is null) return;
        introScreenHand.SetActive(true);
        if (rightPlaceHolder1 is not null) introScreenHand.Transform.Position = rightPlaceHolder1.Transform.Position;
    }

    /// <summary>Puts each picture button on a different one of the places recorded at creation.</summary>
    private void SetButtons()
    {
        // Every card is checked before any is moved, so a bad one throws with the layout still
        // untouched.
        var checks = new ButtonChecking[buttonPositions.Length];
        for (var i = 0; i < checks.Length; i++)
        {
            checks[i] = buttonPositions[i].Owner.GetComponent<ButtonChecking>()
                ?? throw new InvalidOperationException($"Picture button '{buttonPositions[i].Owner.Name}' has no ButtonChecking.");
            if (checks[i].isLoaded)
                throw new InvalidOperationException($"Picture button '{buttonPositions[i].Owner.Name}' starts already placed, so the shuffle could never place it.");
        }
        var order = RejectionShuffle.Order(checks.Length, n => Random.Range(0, n));
        for (var slot = 0; slot < order.Length; slot++)
        {
            // The order maps places to cards: with [2, 0, 1], card 2 goes to the first place, card
            // 0 to the second and card 1 to the third.
            buttonPositions[order[slot]].Position = positions[slot];
            // The mark stays set, so these cards can be dealt only once; another deal would throw
            // in the check above.
            checks[order[slot]].isLoaded = true;
        }
    }

    private void SetImageSprites()
    {
        if (wroongPlaceHolder is not null) wroongPlaceHolder.Sprite = wrongSprite[randomValue];
        if (rightPlaceHolder1 is not null) rightPlaceHolder1.Sprite = RightSprite1[randomValue];
        if (rightPlaceHolder2 is not null) rightPlaceHolder2.Sprite = RightSprite2[randomValue];
    }

    private void SetAllSprits()
    {
        // Any other stored number leaves both blocks and the counter as they are.
        if (sequenceNo is not (PictureBlocks.First or PictureBlocks.Second)) return;
        var second = sequenceNo == PictureBlocks.Second;
        imageBlock1?.SetActive(!second);
        imageBlock2?.SetActive(second);
        // Saved as the play begins, so the blocks alternate whether it is won or lost: showing 0
        // stores 1, and showing 1 stores 0.
        Runtime.Prefs.SetInt(StoredKeys.SequenceValue, PictureBlocks.NextStored(sequenceNo));
    }

    private void LockButtons()
    {
        foreach (var button in buttonPositions)
        {
            if (button.Owner.GetComponent<UiButton>() is { } control) control.Interactable = false;
        }
    }
}
