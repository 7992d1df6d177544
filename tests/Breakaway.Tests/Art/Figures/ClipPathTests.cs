/*
 * Checks animation clips against the models they move. The first test compares track paths with
 * the object tree without playing anything, the second plays each state in a host and searches the
 * log, and the third asks that the runner's clips rotate every joint.
 */
using Breakaway.Host.Animation;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Art.Figures;

/// <summary>Every track of every clip names an object that exists below the animator, and plays without a data error.</summary>
public sealed class ClipPathTests
{
    [Theory]
    [MemberData(nameof(AnimatedModels.Names), MemberType = typeof(AnimatedModels))]
    public void Every_track_path_of_every_state_is_an_object_of_the_model(string model)
    {
        var root = AnimatedModels.Builders[model](null);
        var controller = AnimatedModels.ControllerOf(root);
        var dangling = controller.States
            .SelectMany(s => s.Clip.Tracks.Select(t => (State: s.Name, t.Path)))
            .Where(t => t.Path.Length > 0 && root.FindPath(t.Path) is null)
            .Select(t => $"{t.State}: {t.Path}")
            .Distinct()
            .ToList();
        Assert.Empty(dangling);
    }

    [Theory]
    [MemberData(nameof(AnimatedModels.Names), MemberType = typeof(AnimatedModels))]
    public void Playing_every_state_in_a_scene_reports_nothing(string model)
    {
        var host = new TestHost();
        Animator animator = null!;
        host.Build(scene => animator = AnimatedModels.Builders[model](scene.CreateObject("Stage")).GetComponent<Animator>()!);
        foreach (var state in animator.Controller!.States)
        {
            animator.Play(state.Name);
            // The extra tenth of a second carries playback past the clip's end.
            host.Advance(state.Clip.Length + 0.1f);
        }
        // Playback problems are looked for in the log, by the words they start with.
        Assert.DoesNotContain(host.LogLines, line => line.StartsWith("Animator on", StringComparison.Ordinal));
    }

    [Fact]
    public void The_runner_controller_drives_every_joint_in_every_state_so_no_state_inherits_a_limb()
    {
        var joints = RigPaths.All;
        foreach (var state in Breakaway.Art.Figures.RunnerAnimations.Controller.States)
        {
            // Only rotation tracks count. A joint without one would keep the angle the previous
            // state left it at.
            var rotated = state.Clip.Tracks.Where(t => t.Property == TrackProperty.LocalRotation).Select(t => t.Path).ToHashSet();
            Assert.True(joints.All(rotated.Contains), $"{state.Name} leaves {string.Join(", ", joints.Where(j => !rotated.Contains(j)))} unposed");
        }
    }
}
