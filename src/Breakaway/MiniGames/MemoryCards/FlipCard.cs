using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Timing;
using Breakaway.Host.Tweens;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.MemoryCards;

/// <summary>
/// Match the pairs: six face-down cards hide three pairs. Two cards turn up a turn; a pair vanishes, a
/// mismatch turns back down, and the third pair wins. A card turns by its two cover layers shrinking to
/// nothing and its face growing from nothing. Children: cover layer 0, cover layer 1, the faces; card k is
/// child k of each. A face shows its picture on its first child's image.
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "The turn state is shared by every card game and reset at set-up.")]
public sealed class FlipCard : MiniGamesBaseClass
{
    public const float TurnSeconds = 0.07f;
    public const float LastCoverSeconds = 0.08f;
    public const float CheckDelay = 0.05f;

    public static readonly Vector3 Narrow = new(0f, 1f, 1f);
    public static readonly Vector3 Full = Vector3.One;

    public static bool FirstCard;
    public static bool SecondCard;
    public static int FirstCardnumber;
    public static int SecondCardnumber;
    public static int CorrectPairCount;
    public static FlipCard? Instance;

    public Sprite[] AllSprites = [];
    private int SpriteNumber;
    public Sprite?[] Sprites = new Sprite?[CardDeal.PictureCount];

    protected override void OnCreate() => Instance = this;

    protected override void OnBegin()
    {
        SetTheSprites();
        ResetAll();
        InitinitializeSprites();
        if (MainGameManager.instance is { } manager) manager.currnentMiniGame = this;
    }

    /// <summary>The card buttons' action, with the card's index.</summary>
    public void ClickOnCard(int num)
    {
        switch (CardTurns.OnPress(FirstCard, SecondCard))
        {
            case CardTurn.TurnFirst:
                FirstCardnumber = num;
                FirstCard = true;
                FlipTheCardFirst(num);
                break;
            case CardTurn.TurnSecond:
                SecondCardnumber = num;
                SecondCard = true;
                FlipTheCardSecond(num);
                break;
        }
    }

    public void ResetAll()
    {
        FirstCardnumber = 0;
        SecondCardnumber = 0;
        CorrectPairCount = 0;
        FirstCard = false;
        SecondCard = false;
        for (var g = 0; g < Transform.ChildCount; g++)
        {
            foreach (var card in Transform.GetChild(g).Children)
            {
                if (g < 2)
                {
                    card.Owner.SetActive(true);
                    card.LocalScale = Full;
                    continue;
                }
                if (card.Owner.GetComponent<SpriteDetails>() is { } details) details.Enabled = false;
                card.Owner.SetActive(false);
                if (PictureOf(card.Owner) is { } image) image.Sprite = null;
                card.LocalScale = Narrow;
            }
        }
    }

    /// <summary>Deals each picture to two of the face cards, in random order.</summary>
    public void InitinitializeSprites()
    {
        var faces = Faces.Children.Select(f => f.Owner).ToArray();
        var numbers = faces.Select(f => Details(f).Spritenumber).ToArray();
        CardDeal.Deal(numbers, GenerateGenericNumber);
        for (var k = 0; k < faces.Length; k++)
        {
            Details(faces[k]).Spritenumber = numbers[k];
            if (PictureOf(faces[k]) is { } image) image.Sprite = Sprites[numbers[k]];
        }
    }

    public void CheckGameWin()
    {
        if (!CardTurns.IsWon(CorrectPairCount)) return;
        Log.Write("GameWin");
        try
        {
            attatchedPatch!.GetComponent<Patch>()!.OnSuccess();
        }
        catch (Exception e)
        {
            Log.Warn($"The memory cards' win could not be reported to their patch: {e.Message}");
        }
    }

    /// <summary>One of the two picture sets: entries 0–2 or 3–5.</summary>
    private void SetTheSprites()
    {
        var first = Random.Range(0, 2) * CardDeal.PictureCount;
        for (var i = 0; i < CardDeal.PictureCount; i++) Sprites[i] = AllSprites[first + i];
    }

    private int GenerateGenericNumber()
    {
        SpriteNumber = Random.Range(0, CardDeal.PictureCount);
        return SpriteNumber;
    }

    private void FlipTheCardFirst(int num) => StartRoutine(TurnUp(num, thenCheck: false));

    private void FlipTheCardSecond(int num) => StartRoutine(TurnUp(num, thenCheck: true));

    /// <summary>
    /// Card <paramref name="num"/> turns face up; after the second card the check follows and the pair
    /// vanishes or both cards turn back down. Each step goes on in the frame its tween ends.
    /// </summary>
    private IEnumerator<Wait> TurnUp(int num, bool thenCheck)
    {
        Turn(Cover(1, num), Narrow, TurnSeconds);
        yield return Wait.For(Turn(Cover(0, num), Narrow, TurnSeconds));
        Face(num).SetActive(true);
        yield return Wait.For(Turn(Face(num), Full, TurnSeconds));
        if (!thenCheck || FirstCard != SecondCard) yield break;

        yield return Wait.Seconds(CheckDelay);
        var a = FirstCardnumber;
        var b = SecondCardnumber;
        if (CardTurns.IsPair(Details(Face(a)).Spritenumber, Details(Face(b)).Spritenumber))
        {
            RemovePair(a, b);
            yield break;
        }
        var downA = Turn(Face(a), Narrow, TurnSeconds);
        var downB = Turn(Face(b), Narrow, TurnSeconds);
        yield return Wait.For(downA);
        Face(a).SetActive(false);
        Turn(Cover(0, a), Full, TurnSeconds);
        Turn(Cover(1, a), Full, TurnSeconds);
        yield return Wait.For(downB);
        Face(b).SetActive(false);
        Turn(Cover(0, b), Full, TurnSeconds);
        yield return Wait.For(Turn(Cover(1, b), Full, LastCoverSeconds));
        FirstCard = false;
        SecondCard = false;
        CheckGameWin();
    }

    private void RemovePair(int a, int b)
    {
        foreach (var card in new[] { a, b })
        {
            for (var g = 0; g < 3; g++) Cover(g, card).SetActive(false);
        }
        CorrectPairCount++;
        CheckGameWin();
        FirstCard = false;
        SecondCard = false;
    }

    private static Tween Turn(SceneObject card, Vector3 scale, float seconds) => Tween.Scale(card, scale, seconds).Ease(Ease.InOutQuad);

    private Transform Faces => Transform.GetChild(2);

    /// <summary>Card <paramref name="num"/> of child group <paramref name="group"/> (2 is the faces).</summary>
    private SceneObject Cover(int group, int num) => Transform.GetChild(group).GetChild(num).Owner;

    private SceneObject Face(int num) => Cover(2, num);

    private static SpriteDetails Details(SceneObject face) =>
        face.GetComponent<SpriteDetails>() ?? throw new InvalidOperationException($"Face card '{face.Name}' has no SpriteDetails.");

    private static UiImage? PictureOf(SceneObject face) =>
        face.Transform.ChildCount > 0 ? face.Transform.GetChild(0).Owner.GetComponent<UiImage>() : face.GetComponent<UiImage>();
}
