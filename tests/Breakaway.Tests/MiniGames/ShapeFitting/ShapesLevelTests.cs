using Breakaway.Art.Sounds;
using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.Audio;
using Breakaway.MiniGames.ShapeFitting;
using Breakaway.Scenes;
using Breakaway.Tests.Autoplay;

namespace Breakaway.Tests.MiniGames.ShapeFitting;

/// <summary>A whole level with the shape fitting on its patch, the bot at the pointer from the start tap to the result dialog.</summary>
[Collection("RunEvents")]
public sealed class ShapesLevelTests
{
    private static BotHost Level(int seed, double loseRate) =>
        new(seed, loseRate, levels: 1, firstScene: SceneCatalog.MainGame, course: CoursePlan.Parse(ShapesCourse.Plan));

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    public void The_bot_fits_the_shape_and_the_level_is_completed(int seed)
    {
        using var game = Level(seed, loseRate: 0);
        var courses = game.PlayRecordingCourses();

        Assert.Matches("^[A-Za-z]+:ShapesA$", Assert.Single(courses));
        Assert.StartsWith("level 1: completed, coins ", game.Lines[0]);
        Assert.Equal(1, game.Host.LogCount("Game Win"));
        Assert.DoesNotContain(game.Host.LogLines, l => l.Contains("no way to play", StringComparison.Ordinal));
    }

    // Seed 5 at an even lose rate wins the start picker and the theft and loses the shapes.
    [Fact]
    public void Losing_on_purpose_a_wrong_piece_goes_back_and_the_countdown_ends_the_run_at_the_shapes()
    {
        using var game = Level(5, loseRate: 0.5);
        game.Until(() => game.Lines.Count > 0, "the level to end", seconds: 120f);
        var shapes = game.Host.Scene.Find("ShapesA")!;

        Assert.StartsWith("level 1: failed (time), coins ", game.Lines[0]);
        Assert.Equal(0, game.Host.LogCount("Game Win"));
        Assert.True(game.Host.Runtime.System<AudioSystem>().WasPlayed(SoundName.Wrong), "no wrong drop was made");
        Assert.True(shapes.ActiveInHierarchy && shapes.Transform.GetChild(0).Owner.ActiveSelf, "the shapes were not open at the end");
        var pieces = shapes.Transform.GetChild(0);
        Assert.All(pieces.Children, p => Assert.Equal(p.Owner.GetComponent<ShapesMovement>()!.initialPos, p.Position));
    }

    [Fact]
    public void A_frame_of_the_open_puzzle_left_to_run_down_allocates_nothing()
    {
        using var game = Level(5, loseRate: 0.5);
        var audio = game.Host.Runtime.System<AudioSystem>();
        game.Until(() => audio.WasPlayed(SoundName.Wrong), "the wrong drop", seconds: 60f);
        // Past the drop's buzz and the frames the pointer rests after it.
        game.Host.Frames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Frames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(UiManager.instance!.IsTimerRunning, "the countdown ran out inside the measured frames");
        Assert.Equal(0, allocated);
    }
}
