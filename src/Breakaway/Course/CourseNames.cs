/*
 * Ties patch and mini-game behaviour types to the short names that course plans are written in.
 * CoursePlan.Parse checks written names against the two tables, while KindOf and NameOf turn a
 * live object into its name, so that plan entries can be matched with the patches and mini-games
 * in the scene. Both go through NameIn, which gives null for a type without a row.
 */
using Breakaway.Course.Patches.Car;
using Breakaway.Course.Patches.Doughnut;
using Breakaway.Course.Patches.Fence;
using Breakaway.Course.Patches.Guard;
using Breakaway.Course.Patches.Slide;
using Breakaway.Course.Patches.WallBlast;
using Breakaway.MiniGames;
using Breakaway.MiniGames.DirectionDodge;
using Breakaway.MiniGames.CandyMatch;
using Breakaway.MiniGames.ColouringQuiz;
using Breakaway.MiniGames.HoopStack;
using Breakaway.MiniGames.MemoryCards;
using Breakaway.MiniGames.OddOneOut;
using Breakaway.MiniGames.PoliceChase;
using Breakaway.MiniGames.RewardButtons;
using Breakaway.MiniGames.UnblockSlider;
using Breakaway.MiniGames.ShapeFitting;
using Breakaway.MiniGames.TimingMeter;

namespace Breakaway.Course;

/// <summary>The names a <see cref="CoursePlan"/> (and <c>--course</c>) calls patch kinds and mini-games by: one line each.</summary>
public static class CourseNames
{
    /// <summary>
    /// Plan text is split on commas and colons and its parts trimmed, so a name holding either sign
    /// or outer spaces could never be matched; case counts too.
    /// </summary>
    public static readonly IReadOnlyList<(Type Behaviour, string Name)> PatchKinds =
    [
        (typeof(FencePatch), "fence"),
        (typeof(SlidingUnderPatch), "slide"),
        (typeof(StartingPatch), "wall"),
        (typeof(UnblockCarPatch), "car"),
        (typeof(DoughnutPoliceGamePatch), "doughnut"),
        (typeof(GaurdPatch), "guard"),
    ];

    public static readonly IReadOnlyList<(Type Behaviour, string Name)> MiniGames =
    [
        (typeof(HoopStack), "hoops"),
        (typeof(FlipCard), "cards"),
        (typeof(SelectOptions), "picker"),
        (typeof(LastPatchMinigame), "rewards"),
        (typeof(UnblockManager), "slider"),
        (typeof(PoliceChaseDoughnut), "chase"),
        (typeof(Shapes), "shapes"),
        (typeof(DirectionsMiniGame), "dodge"),
        (typeof(SliderScript), "meter"),
        (typeof(ColorPuzzle), "colour"),
        (typeof(ShapesManager), "candy"),
    ];

    public static string? KindOf(Patch patch) => NameIn(PatchKinds, patch.GetType());

    public static string? NameOf(MiniGamesBaseClass miniGame) => NameIn(MiniGames, miniGame.GetType());

    private static string? NameIn(IReadOnlyList<(Type Behaviour, string Name)> table, Type type)
    {
        foreach (var (behaviour, name) in table)
        {
            // Compares the exact runtime type, so a subclass of a listed type needs a row of its
            // own.
            if (behaviour == type) return name;
        }
        return null;
    }
}
