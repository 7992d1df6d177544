/*
 * Starts the game as a child process through GameProcess.Run and judges it only by its exit code,
 * its two output streams and the files it leaves in the data folder. Every launch goes through
 * WithoutDisplay, so the desktop session of the machine running the tests cannot change the
 * outcome. Refused launches must end with 2 and a readable message, successful ones with 0. Tests
 * that need files hand the child a temporary folder, which Dispose removes afterwards.
 */
using System.Diagnostics;
using Breakaway.Host.Services;

namespace Breakaway.Tests.Desktop;

/// <summary>The built game from the outside: exit status and what it says, without a display.</summary>
[Trait("Category", "Window")]
public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees preferences or logs left by
    /// another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-launch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void WithoutDisplay(ProcessStartInfo start)
    {
        // The start info is filled with the parent's variables, so they have to be taken out for
        // the child to find no display.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
    }

    [Fact]
    public void Without_a_display_the_window_is_not_tried_and_the_way_out_is_named()
    {
        var run = GameProcess.Run(["--demo-host", "--data-dir", folder], WithoutDisplay);
        Assert.Equal(2, run.ExitCode);
        // Exactly one non-empty line is allowed, so a stack trace or a second message fails here.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("xvfb-run", line);
        Assert.Contains("--headless", line);
    }

    [Theory]
    [InlineData(":7391", null, "cannot be opened")]
    [InlineData(null, "wayland-0", "only WAYLAND_DISPLAY is set")]
    public void A_display_that_is_set_but_unusable_gets_the_same_clear_line_instead_of_a_crash(string? display, string? wayland, string expected)
    {
        var run = GameProcess.Run(["--demo-host", "--data-dir", folder], start =>
        {
            // Clearing first leaves each row with just the variable it names; an inherited DISPLAY
            // would hide the case where only Wayland is set.
            WithoutDisplay(start);
            if (display is not null) start.Environment["DISPLAY"] = display;
            if (wayland is not null) start.Environment["WAYLAND_DISPLAY"] = wayland;
        });
        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
        Assert.Contains("xvfb-run", line);
    }

    [Fact]
    public void A_bad_flag_stops_the_launch_with_its_name_and_the_usage()
    {
        var run = GameProcess.Run(["--demo-host", "--wndow", "540x960"], WithoutDisplay);
        Assert.Equal(2, run.ExitCode);
        // StartsWith also demands that nothing is printed ahead of the message.
        Assert.StartsWith("Breakaway: unknown option --wndow.", run.Errors);
        Assert.Contains("usage: Breakaway", run.Errors);
    }

    [Fact]
    public void A_course_plan_the_pool_cannot_follow_is_refused_before_any_level_starts()
    {
        var run = GameProcess.Run(["--headless", "--autoplay", "--course", "fence:cards", "--levels", "1"], WithoutDisplay);
        Assert.Equal(2, run.ExitCode);
        Assert.Equal("--course fence:cards: The course plan gives \"cards\" to patch 'FenceFarm', which lists only hoops, meter, colour.", run.Errors.Trim());
    }

    [Fact]
    public void Headless_runs_the_sample_scene_at_sixty_frames_a_second_and_reports_its_figures()
    {
        var run = GameProcess.Run(["--headless", "--demo-host", "--quiet", "--quit-after", "0.5", "--stats", "--data-dir", folder], WithoutDisplay);
        // The child's error text is the failure message, so a bad exit code explains itself.
        Assert.True(run.ExitCode == 0, run.Errors);
        // Half a second at 60 frames a second is 30 frames.
        Assert.Contains("frames: 30 count", run.Output);
        Assert.Contains("frame_ms_p95:", run.Output);
        Assert.Contains("peak_working_set_mb:", run.Output);
        Assert.DoesNotContain("Random seed", run.Errors);
    }

    [Fact]
    public void Without_the_sample_scene_the_game_opens_on_the_launch_scene_and_waits_for_consent_saying_so_in_its_log_file_only()
    {
        var run = GameProcess.Run(["--headless", "--data-dir", folder, "--quit-after", "2"], WithoutDisplay);
        Assert.True(run.ExitCode == 0, run.Errors);
        // Read before the second launch, which uses the same folder.
        var log = File.ReadAllText(Path.Combine(folder, LogFile.FileName));
        Assert.Contains($"Scene \"{Breakaway.Scenes.SceneCatalog.First}\" loaded", log);
        Assert.DoesNotContain("Scene \"MainGame\" loaded", log);
        // An empty error stream shows the scene line went to the file only; the launch with
        // --verbose below must put it on the error stream as well.
        Assert.Equal("", run.Errors);

        var verbose = GameProcess.Run(["--headless", "--verbose", "--data-dir", folder, "--quit-after", "0.2"], WithoutDisplay);
        Assert.Contains($"Scene \"{Breakaway.Scenes.SceneCatalog.First}\" loaded", verbose.Errors);
        Assert.True(File.Exists(Path.Combine(folder, "prefs.json")), "the first launch stores the consent key");
    }

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        var run = GameProcess.Run(["--help"], WithoutDisplay);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot-at S FILE", run.Output);
    }
}
