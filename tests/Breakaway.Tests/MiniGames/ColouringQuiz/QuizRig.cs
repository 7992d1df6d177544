/*
 * Builds the quiz template and a recording patch in a TestHost, and gives tests short ways to open
 * the quiz, find its objects and press its pencils. The constructor only builds; Open broadcasts
 * the call on the patch and runs a frame. Part, Pencil, PartsShown and Press go by the puzzle's
 * current QuizNo, so they belong after Open. Objects are found by child index and so depend on the
 * order of children in the template.
 */
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.UI;
using Breakaway.MiniGames.ColouringQuiz;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.MiniGames.ColouringQuiz;

/// <summary>The colouring quiz under a recording patch, opened the way the runner's trigger opens it, its pencils pressed through the pointer.</summary>
public sealed class QuizRig
{
    public QuizRig(int seed = 1, bool withRunManager = false)
    {
        Host = new TestHost(seed);
        Host.Build(scene =>
        {
            if (withRunManager) scene.CreateObject("RunManager").AddComponent<MainGameManager>();
            var look = new ColouringQuizLook(TestLooks.Framed("panel"), TestLooks.Framed("ribbon"), TestLooks.Framed("sleeve"), ColouringQuizSprites.Shared);
            Root = ColouringQuizTemplate.Build(scene, look);
            Patch = scene.CreateObject("Patch").AddComponent<RecordingPatch>();
            Patch.minigamesObjs = [Root];
            Patch.currentMiniGame = Root;
        });
        if (withRunManager) Host.Runtime.Time.TimeScale = 1f;
        // Root is assigned inside the build callback, so the puzzle can be fetched only after
        // Build has run it.
        Puzzle = Root.GetComponent<ColorPuzzle>()!;
    }

    public TestHost Host { get; }
    public SceneObject Root { get; private set; } = null!;
    public RecordingPatch Patch { get; private set; } = null!;
    public ColorPuzzle Puzzle { get; }

    /// <summary>A quiz opened on the first seed that shows picture <paramref name="quiz"/>.</summary>
    public static QuizRig Showing(int quiz)
    {
        // The picture follows from the seed, so seeds 1 to 199 are tried in turn, each on a fresh
        // rig, and the first match is returned already open.
        for (var seed = 1; seed < 200; seed++)
        {
            var rig = new QuizRig(seed).Open();
            if (rig.Puzzle.QuizNo == quiz) return rig;
        }
        throw new InvalidOperationException($"No seed below 200 shows quiz {quiz}.");
    }

    public QuizRig Open()
    {
        Patch.Owner.Broadcast("CallMiniGame");
        Host.Frame();
        return this;
    }

    public SceneObject Quiz(int q) => Puzzle.NoOfQuizes!.Transform.GetChild(q).Owner;

    public SceneObject Part(int a) => Quiz(Puzzle.QuizNo).Transform.GetChild(a).Owner;

    public SceneObject Pack(int p) => Puzzle.PencilPack!.Transform.GetChild(p).Owner;

    /// <summary>
    /// Pictures can share a pack, so the pack comes from PackOf and not from the quiz number
    /// itself, as the parts do.
    /// </summary>
    public SceneObject Pencil(int a) => Pack(ColorPuzzle.PackOf(Puzzle.QuizNo)).Transform.GetChild(a).Owner;

    public bool[] PartsShown() => [.. Enumerable.Range(0, 3).Select(a => Part(a).ActiveSelf)];

    /// <summary>Taps pencil <paramref name="a"/> of the pack shown, and lets its answer play.</summary>
    public void Press(int a)
    {
        Host.Tap(Pencil(a).GetComponent<UiRect>()!);
        Host.Advance(0.5f);
    }
}
