/*
 * Checks the theft at the start of a level on a small RunStage, with a van whose trigger volume
 * lies across the runner's path. Theft builds the stage and hands back the patch and its volume;
 * each test then runs frames and looks at the patch's copy of a reward template, the run events
 * and the runner. The stage is disposed at the end of each test to release the static run events.
 * Sharing the "RunEvents" collection keeps these tests from running in parallel with others that
 * use the same static state.
 */
using System.Numerics;
using Breakaway.Course;
using Breakaway.Course.Patches.ItemStealing;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Runner;
using Breakaway.Tests.Course.Fixtures;

namespace Breakaway.Tests.Course;

[Collection("RunEvents")]
public class ItemStealingPatchTests
{
    private static (RunStage Stage, StartingItemsStolingPatch Theft, SceneObject Volume) Theft()
    {
        StartingItemsStolingPatch theft = null!;
        SceneObject volume = null!;
        var stage = RunStage.Create((scene, _) =>
        {
            var van = scene.CreateObject("Van");
            van.Transform.Position = new Vector3(3, 0, 4);
            // The volume's position is relative to the van: (3, 0, 4) plus (-3, 1, 0) puts it at
            // (0, 1, 4), on the runner's line. Being 2 deep, it spans z = 3 to 5, so the runner,
            // whose front is 0.4 ahead, touches it at about z = 2.6.
            volume = CourseParts.Volume(scene, "StoleMiniGameTrigger", Tags.StoleMiniGameTrigger, new Vector3(-3, 1, 0), new Vector3(4, 3, 2), van);
            theft = van.AddComponent<StartingItemsStolingPatch>();
            theft.minigamesObjs = [Template("Rewards A"), Template("Rewards B")];
        });
        return (stage, theft, volume);
    }

    /// <summary>
    /// Makes a reward template outside the scene, with a test mini-game and two children that the
    /// patch can hide. Both names begin with "Rewards", which Copy relies on.
    /// </summary>
    private static SceneObject Template(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Transform.Position = new Vector3(0, 5, 0);
        root.AddComponent<TestMiniGame>();
        foreach (var child in new[] { "Panel", "Pictures" }) SceneObject.CreateTemplate(child).Transform.SetParent(root.Transform, false);
        return root;
    }

    /// <summary>
    /// Single also checks the count: it throws if the patch has made no copy or more than one. The
    /// two templates are not in the scene and so do not disturb it.
    /// </summary>
    private static SceneObject Copy(RunStage stage) => stage.Scene.RootObjects.Single(o => o.Name.StartsWith("Rewards", StringComparison.Ordinal));

    [Fact]
    public void At_its_start_the_patch_keeps_a_hidden_copy_of_one_template_linked_to_itself()
    {
        var (stage, theft, _) = Theft();
        using var __ = stage;
        stage.Host.Frame();

        var copy = Copy(stage);
        Assert.False(copy.ActiveSelf);
        // The copy keeps the template's own position and is not moved to the van at (3, 0, 4).
        Assert.Equal(new Vector3(0, 5, 0), copy.Transform.Position);
        Assert.Same(theft.Owner, copy.GetComponent<TestMiniGame>()!.attatchedPatch);
        // Either template may be the one chosen, so the test accepts both names.
        Assert.Contains(theft.minigamesObjs, t => t.Name == copy.Name);
    }

    [Fact]
    public void Stepping_into_the_volume_stops_the_runner_with_his_animation_playing_and_shows_the_theft()
    {
        var (stage, _, volume) = Theft();
        using var __ = stage;
        stage.Tap();

        stage.Host.AdvanceUntil(() => stage.Events.Count("Pause") == 1, 5f, "the theft to start");
        stage.Host.Frame();

        Assert.True(stage.Manager.isSteelingObj);
        Assert.Equal(0f, stage.Manager.speed);
        // The manager's speed is zero but the animator's must not be: the runner stands still
        // while his Checking animation plays on.
        Assert.NotEqual(0f, stage.RunnerAnimator.Speed);
        Assert.Equal("Checking", stage.RunnerAnimator.CurrentStateName);
        // The collider is switched off after the first touch, so the same volume cannot start the
        // theft again.
        Assert.False(volume.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(Copy(stage).ActiveSelf);
        Assert.Equal(1, stage.Host.LogCount("Minigame started"));
    }

    [Fact]
    public void A_finished_theft_resumes_the_run_and_hides_its_contents_half_a_second_later()
    {
        var (stage, theft, _) = Theft();
        using var __ = stage;
        stage.Tap();
        stage.Host.AdvanceUntil(() => Copy(stage).ActiveSelf, 5f, "the theft to start");
        // The children are collected before the theft ends, so the later checks look at the same
        // objects.
        var children = Copy(stage).Transform.Children.Select(c => c.Owner).ToList();

        theft.OnSuccess();

        Assert.Equal(1, stage.Events.Count("Resume"));
        Assert.Equal(stage.Manager.startingPlayerSpeed, stage.Manager.speed);
        // A theft, unlike an obstacle, adds nothing to the level's progress.
        Assert.Equal(0, stage.Manager.levelProgressAmount);
        // The two checks bracket the delay: at 0.45 s the children must still show, and at 0.55 s
        // they must be hidden.
        stage.Host.Advance(0.45f);
        Assert.All(children, c => Assert.True(c.ActiveSelf));
        stage.Host.Advance(0.1f);
        Assert.All(children, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void On_a_restarted_level_the_volume_is_passed_by_and_leaving_it_keeps_the_stealing_flag()
    {
        var (stage, _, volume) = Theft();
        using var __ = stage;
        // The flag is static and outlives the scene, so the finally block must clear it even when
        // an assertion fails, or later tests would skip their thefts.
        UiManager.isRestart = true;
        try
        {
            stage.Tap();
            // Set by hand, because the ignored volume will not set it. The runner then goes on to
            // z = 8, well past the volume's far side at z = 5, so a reset on leaving would show.
            stage.Manager.isSteelingObj = true;
            stage.Host.AdvanceUntil(() => stage.Runner.Transform.Position.Z > 8f, 5f, "the runner to pass the volume");

            Assert.Equal(0, stage.Events.Count("Pause"));
            Assert.True(volume.GetComponent<BoxCollider>()!.Enabled);
            Assert.False(Copy(stage).ActiveSelf);
            Assert.True(stage.Manager.isSteelingObj);
        }
        finally
        {
            UiManager.isRestart = false;
        }
    }
}
