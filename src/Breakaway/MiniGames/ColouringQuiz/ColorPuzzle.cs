using System.Diagnostics.CodeAnalysis;
using Breakaway.Course;
using Breakaway.Course.Patches.Fence;
using Breakaway.Flow;
using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>
/// Colour the picture: one of five pictures is shown with a pack of three pencils. Two pencils are right and
/// each paints its part of the picture; once both have, the puzzle is won. The third is wrong and loses at
/// once. <see cref="NoOfQuizes"/> holds the five pictures (child a of a picture is the part pencil a paints),
/// <see cref="PencilPack"/> the three packs.
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "The singleton other behaviours may reach the puzzle through.")]
public sealed class ColorPuzzle : MiniGamesBaseClass
{
    public const int NoQuiz = 10;
    public const int Quizzes = 5;

    public static ColorPuzzle? Instance;

    public bool WatermelonGreen;
    public bool WatermelonRed;
    public bool FlagBlue;
    public bool FlagRed;
    public bool DontDoOnTouch;
    public int QuizNo = NoQuiz;
    public SceneObject? NoOfQuizes;
    public SceneObject? PencilPack;
    public SceneObject? player;

    protected override void OnCreate() => Instance = this;

    protected override void OnBegin()
    {
        if (MainGameManager.instance is not { } manager) return;
        player = manager.player;
        manager.currnentMiniGame = this;
    }

    protected override void OnActivated()
    {
        ResetAll();
        ActivateQuiz();
    }

    /// <summary>The pencil buttons' action, with the pencil's place in its pack (0, 1 or 2).</summary>
    public void ClickOnPencil(int a)
    {
        if (DontDoOnTouch) return;
        if (QuizNo == 1)
        {
            if (a == 0) FlagBlue = true;
            else if (a == 1) FlagRed = true;
            else
            {
                LoseWith(a);
                return;
            }
        }
        else
        {
            if (a == 2) WatermelonGreen = true;
            else if (a == 1) WatermelonRed = true;
            else
            {
                LoseWith(a);
                return;
            }
        }
        Pencil(a)?.Hop();
        Quiz(QuizNo).Transform.GetChild(a).Owner.SetActive(true);
        CheckGameWin();
    }

    public void ResetAll()
    {
        DontDoOnTouch = false;
        WatermelonGreen = false;
        WatermelonRed = false;
        FlagBlue = false;
        FlagRed = false;
        QuizNo = NoQuiz;
        foreach (var quiz in Quizes.Children)
        {
            foreach (var part in quiz.Children) part.Owner.SetActive(false);
            quiz.Owner.SetActive(false);
        }
    }

    /// <summary>
    /// Shows a new picture and its pencil pack: a random one at first, else the other of pictures 0 and 1.
    /// Asked again while picture 2, 3 or 4 is shown, it draws a new picture at random.
    /// </summary>
    public void ActivateQuiz()
    {
        DontDoOnTouch = false;
        int next;
        if (QuizNo is 0 or 1)
        {
            Quiz(QuizNo).SetActive(false);
            next = 1 - QuizNo;
        }
        else
        {
            if (QuizNo != NoQuiz) Quiz(QuizNo).SetActive(false);
            next = Random.Range(0, Quizzes);
        }
        QuizNo = next;
        Quiz(QuizNo).SetActive(true);
        Packs.GetChild(PackOf(QuizNo)).Owner.SetActive(true);
    }

    /// <summary>Won once both right pencils have been used: then one flag of the pair no longer differs from the other.</summary>
    public void CheckGameWin()
    {
        var won = QuizNo == 1 ? FlagBlue == FlagRed : WatermelonGreen == WatermelonRed;
        if (won) GameWin();
    }

    /// <summary>Pack 1 goes with picture 3, pack 2 with picture 4, pack 0 with the rest.</summary>
    public static int PackOf(int quiz) => quiz switch
    {
        3 => 1,
        4 => 2,
        _ => 0,
    };

    private void LoseWith(int a)
    {
        Pencil(a)?.Shake();
        GameOver();
    }

    private void GameWin()
    {
        DontDoOnTouch = true;
        attatchedPatch?.GetComponent<FencePatch>()?.Jump();
        attatchedPatch?.GetComponent<Patch>()?.OnSuccess();
        Log.Write("GameWin");
    }

    private void GameOver()
    {
        DontDoOnTouch = true;
        attatchedPatch?.GetComponent<Patch>()?.OnFail();
        Log.Write("GameOver");
    }

    private PencilMotion? Pencil(int a) => Packs.GetChild(PackOf(QuizNo)).GetChild(a).Owner.GetComponent<PencilMotion>();

    private SceneObject Quiz(int quiz) => Quizes.GetChild(quiz).Owner;

    private Transform Quizes => (NoOfQuizes ?? throw new InvalidOperationException("The colouring quiz has no pictures (NoOfQuizes).")).Transform;

    private Transform Packs => (PencilPack ?? throw new InvalidOperationException("The colouring quiz has no pencil packs (PencilPack).")).Transform;
}
