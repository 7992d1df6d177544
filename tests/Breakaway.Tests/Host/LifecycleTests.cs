/*
 * Checks when a scene calls the hooks of its behaviours, from creation to destruction. Most tests
 * give several Recorder behaviours one shared list, to which they add "name:hook" entries, so its
 * order is the order of calls across objects. Each builds a scene, runs frames through the test
 * host and often clears the list before the part it examines. The last test sends a named
 * operation to an object and reads the log instead.
 */
using Breakaway.Host.Objects;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host;

public class LifecycleTests
{
    [Fact]
    public void Scene_load_runs_every_create_and_activate_before_any_begin_in_scene_order()
    {
        var calls = new List<string>();
        var host = new TestHost();
        SceneObject? later = null;
        host.Build(scene =>
        {
            var a = scene.CreateObject("A");
            a.AddComponent(new Recorder { Calls = calls });
            var child = scene.CreateObject("A1", a);
            child.AddComponent(new Recorder { Calls = calls });
            // Inactive from the start, so not even its Create hook runs until SetActive(true)
            // below.
            later = scene.CreateObject("Later", active: false);
            later.AddComponent(new Recorder { Calls = calls });
            scene.CreateObject("B").AddComponent(new Recorder { Calls = calls });
        });

        Assert.Equal(["A:Create", "A:Activated", "A1:Create", "A1:Activated", "B:Create", "B:Activated"], calls);

        host.Frame();
        // Skips the six entries made while the scene was built, which leaves only what the first
        // frame added.
        Assert.Equal(["A:Begin", "A1:Begin", "B:Begin"], calls[6..]);

        calls.Clear();
        later!.SetActive(true);
        Assert.Equal(["Later:Create", "Later:Activated"], calls);
        host.Frame();
        Assert.Equal("Later:Begin", calls[^1]);

        later.SetActive(false);
        later.SetActive(true);
        // Create, Activated and Begin fill indexes 0 to 2, so the slice starts at the switch off.
        // Neither Create nor Begin comes again on a second activation.
        Assert.Equal(["Later:Deactivated", "Later:Activated"], calls[3..]);
    }

    [Fact]
    public void Hooks_follow_effective_activity_through_parents_and_the_enabled_flag()
    {
        var calls = new List<string>();
        var host = new TestHost();
        SceneObject parent = null!, child = null!;
        Recorder recorder = null!;
        host.Build(scene =>
        {
            parent = scene.CreateObject("P");
            child = scene.CreateObject("C", parent);
            recorder = child.AddComponent(new Recorder { Calls = calls });
        });
        host.Frame();
        calls.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        // The child is already inactive through its parent, so this adds no second Deactivated. It
        // also keeps the child off when the parent returns, which is why no Activated follows.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["C:Deactivated"], calls);

        child.SetActive(true);
        // Switching the behaviour's own flag gives the same pair of hooks as switching its object.
        recorder.Enabled = false;
        recorder.Enabled = true;
        Assert.Equal(["C:Deactivated", "C:Activated", "C:Deactivated", "C:Activated"], calls);
    }

    [Fact]
    public void Frame_and_step_hooks_run_only_for_begun_active_enabled_behaviours()
    {
        var calls = new List<string>();
        var host = new TestHost();
        Recorder off = null!;
        host.Build(scene =>
        {
            scene.CreateObject("On").AddComponent(new Recorder { Calls = calls, RecordFrames = true });
            off = scene.CreateObject("Off").AddComponent(new Recorder { Calls = calls, RecordFrames = true });
        });
        // Disabled after the build but before the first frame, so this behaviour must not even
        // receive Begin.
        off.Enabled = false;
        calls.Clear();

        host.Frame(0.02f);

        Assert.Equal(["On:Begin", "On:Step", "On:Frame"], calls);
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame_and_destroyed_counts_as_gone()
    {
        var calls = new List<string>();
        var host = new TestHost();
        SceneObject doomed = null!, child = null!;
        host.Build(scene =>
        {
            doomed = scene.CreateObject("Doomed");
            doomed.AddComponent(new Recorder { Calls = calls });
            child = scene.CreateObject("Child", doomed);
            child.AddComponent(new Recorder { Calls = calls });
        });
        host.Frame();
        calls.Clear();

        // Only requests the destruction: the object stays alive and can still be found until a
        // frame has run.
        doomed.Destroy();
        Assert.True(doomed.IsAlive());
        Assert.Same(doomed, host.Scene.Find("Doomed"));

        host.Frame();

        Assert.False(doomed.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(child.GetComponent<Recorder>().IsAlive());
        Assert.Null(host.Scene.Find("Doomed"));
        Assert.Empty(host.Scene.RootObjects);
        // Both objects are deactivated before either is destroyed, and the parent comes before its
        // child in each round.
        Assert.Equal(["Doomed:Deactivated", "Child:Deactivated", "Doomed:Destroyed", "Child:Destroyed"], calls);
    }

    [Fact]
    public void Broadcast_calls_the_named_operation_on_every_behaviour_of_the_object_in_order()
    {
        var host = new TestHost();
        SceneObject target = null!;
        host.Build(scene =>
        {
            target = scene.CreateObject("Target");
            target.AddComponent<Shouter>().Word = "first";
            target.AddComponent<Recorder>();
            target.AddComponent<Shouter>().Word = "second";
        });

        target.Broadcast("Shout");
        // A name that no behaviour answers must pass quietly, since an exception would fail the
        // test here.
        target.Broadcast("NobodyHasThis");

        // The filter drops other log lines, so only the order of the two words is compared.
        Assert.Equal(["first", "second"], host.LogLines.Where(l => l is "first" or "second"));
    }

    private sealed class Shouter : Behaviour
    {
        public string Word = "";

        /// <summary>
        /// Broadcast finds this by its name as a string, although it is private, so renaming it
        /// breaks the test with no compile error.
        /// </summary>
        private void Shout() => Log.Write(Word);
    }
}
