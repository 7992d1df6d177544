/*
 * Checks the colouring quiz, which offers three pencils, two of them right for the picture. A
 * right pencil shows the part with its own index; the second right one wins, and a wrong one loses
 * at once. After either end the pencils stop answering. QuizRig puts a chosen quiz on show, and
 * the tests press pencils and read the patch's reports and the parts shown.
 */
using Breakaway.Flow;
using Breakaway.Host.UI;
using Breakaway.MiniGames.ColouringQuiz;
using Breakaway.Tests.Course.Patches;

namespace Breakaway.Tests.MiniGames.ColouringQuiz;

/// <summary>
/// The last test reads the static MainGameManager.instance; classes in one xUnit collection do not
/// run in parallel with each other.
/// </summary>
[Collection("RunEvents")]
public class ColorPuzzleTests
{
    [Theory]
    // Quiz, pencil, and what the pencil does: paints its part ("paints") or loses at once.
    [InlineData(0, 0, "loses")]
    [InlineData(0, 1, "paints")]
    [InlineData(0, 2, "paints")]
    [InlineData(1, 0, "paints")]
    [InlineData(1, 1, "paints")]
    [InlineData(1, 2, "loses")]
    [InlineData(2, 0, "loses")]
    [InlineData(2, 1, "paints")]
    [InlineData(2, 2, "paints")]
    [InlineData(3, 0, "loses")]
    [InlineData(3, 1, "paints")]
    [InlineData(3, 2, "paints")]
    [InlineData(4, 0, "loses")]
    [InlineData(4, 1, "paints")]
    [InlineData(4, 2, "paints")]
    public void Each_pencil_of_each_quiz_paints_its_part_or_loses_at_once(int quiz, int pencil, string outcome)
    {
        var rig = QuizRig.Showing(quiz);
        rig.Press(pencil);
        if (outcome == "loses")
        {
            Assert.Equal(["Fail"], rig.Patch.Reports);
            Assert.Equal(1, rig.Host.LogCount("GameOver"));
            Assert.Equal([false, false, false], rig.PartsShown());
        }
        else
        {
            Assert.Empty(rig.Patch.Reports);
            // Part and pencil share an index: pencil 1 of quiz 0 gives false, true, false.
            Assert.Equal(Enumerable.Range(0, 3).Select(a => a == pencil), rig.PartsShown());
            Assert.Equal(1f, rig.Part(pencil).GetComponent<UiImage>()!.FillAmount);
        }
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(3, 1, 2)]
    [InlineData(4, 2, 1)]
    public void Both_right_pencils_win_once_and_lock_the_pencils(int quiz, int first, int second)
    {
        var rig = QuizRig.Showing(quiz);
        rig.Press(first);
        rig.Press(second);
        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.Equal(1, rig.Host.LogCount("GameWin"));
        Assert.True(rig.Puzzle.DontDoOnTouch);

        // Presses all three, the wrong one included, so neither a second win nor a late loss may
        // be reported.
        for (var a = 0; a < 3; a++) rig.Press(a);
        Assert.Equal(["Success"], rig.Patch.Reports);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(4, 2)]
    public void The_same_right_pencil_twice_shows_its_part_again_and_does_not_win(int quiz, int pencil)
    {
        var rig = QuizRig.Showing(quiz);
        rig.Press(pencil);
        // The win needs two different parts, not two presses, so the quiz stays open and unlocked.
        rig.Press(pencil);
        Assert.Empty(rig.Patch.Reports);
        Assert.False(rig.Puzzle.DontDoOnTouch);
        Assert.Equal(Enumerable.Range(0, 3).Select(a => a == pencil), rig.PartsShown());
    }

    [Fact]
    public void After_a_loss_no_pencil_answers()
    {
        var rig = QuizRig.Showing(1);
        // Pencil 2 is the wrong one in quiz 1; the two pressed after it are the right ones and
        // would otherwise win.
        rig.Press(2);
        rig.Press(0);
        rig.Press(1);
        Assert.Equal(["Fail"], rig.Patch.Reports);
        Assert.Equal([false, false, false], rig.PartsShown());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void Each_quiz_shows_alone_with_its_pencil_pack(int quiz, int pack)
    {
        var rig = QuizRig.Showing(quiz);
        Assert.Equal(Enumerable.Range(0, 5).Select(q => q == quiz), Enumerable.Range(0, 5).Select(q => rig.Quiz(q).ActiveSelf));
        // Quizzes 0 to 2 share pack 0, quiz 3 uses pack 1 and quiz 4 uses pack 2.
        Assert.Equal(Enumerable.Range(0, 3).Select(p => p == pack), Enumerable.Range(0, 3).Select(p => rig.Pack(p).ActiveSelf));
        Assert.Equal([false, false, false], rig.PartsShown());
    }

    [Fact]
    public void A_painted_part_fills_in_with_a_sweep_and_a_wrong_pencil_shakes_back_to_its_place()
    {
        var rig = QuizRig.Showing(0);
        var image = rig.Part(1).GetComponent<UiImage>()!;
        // Taps through the host because after rig.Press the part is already full, as the outcome
        // test above asserts, and the sweep must be caught partway.
        rig.Host.Tap(rig.Pencil(1).GetComponent<UiRect>()!);
        Assert.InRange(image.FillAmount, 0.01f, 0.9f);
        rig.Host.Advance(PaintWipe.Seconds);
        Assert.Equal(1f, image.FillAmount);

        var pencil = rig.Pencil(0);
        var rest = pencil.Transform.LocalPosition;
        rig.Host.Tap(pencil.GetComponent<UiRect>()!);
        Assert.NotEqual(rest, pencil.Transform.LocalPosition);
        // The shake lasts its number of steps times the length of one; the small extra lets the
        // last step land.
        rig.Host.Advance(PencilMotion.ShakeSteps * PencilMotion.ShakeStepSeconds + 0.05f);
        Assert.Equal(rest, pencil.Transform.LocalPosition);
    }

    [Fact]
    public void Asked_for_a_new_quiz_it_swaps_pictures_zero_and_one_and_keeps_an_earlier_pack_shown()
    {
        var rig = QuizRig.Showing(0);
        rig.Puzzle.ActivateQuiz();
        Assert.Equal(1, rig.Puzzle.QuizNo);
        Assert.False(rig.Quiz(0).ActiveSelf);
        Assert.True(rig.Quiz(1).ActiveSelf);

        var other = QuizRig.Showing(3);
        // The next quiz is not pinned here, only its range. Pack 1 came with quiz 3 and must stay
        // on whichever quiz follows.
        other.Puzzle.ActivateQuiz();
        Assert.InRange(other.Puzzle.QuizNo, 0, 4);
        Assert.True(other.Pack(1).ActiveSelf, "packs are never hidden once shown");
    }

    [Fact]
    public void The_quiz_registers_with_the_run_manager_when_it_begins()
    {
        var rig = new QuizRig(withRunManager: true).Open();
        Assert.Same(rig.Puzzle, MainGameManager.instance!.currnentMiniGame);
    }
}
