/*
 * Checks who receives a pointer press: the user interface first, then 2D colliders, then 3D
 * colliders seen by the main camera. Build sets up a ring and a crate that log into the caller's
 * list, and the tests feed pointer input through TestHost. Whoever takes a press sets
 * Input.PressTaken, which stops it from going further. The object that took it is remembered until
 * the release, which goes to that object wherever the pointer is by then.
 */
using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Pointer;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Pointer;

public class PressRoutingTests
{
    /// <summary>Stands in for a UI panel: takes any press inside its screen rectangle.</summary>
    private sealed class PanelOnTop : RuntimeSystem
    {
        /// <summary>
        /// Both corners start off screen, so the panel takes nothing until a test gives it a
        /// rectangle.
        /// </summary>
        public Vector2 Min = new(-1, -1), Max = new(-1, -1);
        public int Taken;

        /// <summary>
        /// The panel has to run before the press is routed to colliders, or its mark would come too
        /// late.
        /// </summary>
        public override int Order => SystemOrder.UserInterface;

        protected override void AfterInput()
        {
            var input = Runtime.Input;
            var p = input.PointerPosition;
            // Acts only in the frame where the press begins. The edges of the rectangle count as
            // inside.
            if (!input.PointerDown || p.X < Min.X || p.Y < Min.Y || p.X > Max.X || p.Y > Max.Y) return;
            input.PressTaken = true;
            Taken++;
        }
    }

    private sealed class PressLog : Behaviour
    {
        public List<string> Lines = [];

        protected override void OnPress() => Lines.Add($"{Owner.Name}:Press");

        protected override void OnRelease() => Lines.Add($"{Owner.Name}:Release");
    }

    /// <summary>
    /// The screen point at which the main camera looks straight at the crate, and where the sprite
    /// world has its origin.
    /// </summary>
    private static readonly Vector2 Centre = new(270, 480);

    /// <summary>A 2D ring at the sprite world's centre-left, a 3D crate straight ahead of the main camera at the centre.</summary>
    private static TestHost Build(List<string> lines, Action<Scene>? more = null)
    {
        var host = new TestHost();
        host.Build(scene =>
        {
            var camera = scene.CreateObject("Camera");
            camera.Tag = Camera.MainTag;
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();

            var crate = scene.CreateObject("Crate");
            crate.AddComponent<BoxCollider>();
            crate.AddComponent(new PressLog { Lines = lines });

            var ring = scene.CreateObject("Ring");
            ring.Transform.Position = new Vector3(-2, 0, 0);
            ring.AddComponent<CircleCollider2D>().Radius = 0.6f;
            ring.AddComponent(new PressLog { Lines = lines });
            more?.Invoke(scene);
        });
        return host;
    }

    /// <summary>
    /// Uses the host's real screen size, so the tests need no pixel position for the ring.
    /// </summary>
    private static Vector2 ScreenOf(TestHost host, Vector2 world) => SpriteCamera.WorldToScreen(world, host.Runtime.Screen.Size);

    [Fact]
    public void A_press_goes_to_the_collider_under_it_and_the_release_to_the_same_object_wherever_it_happens()
    {
        var lines = new List<string>();
        var host = Build(lines);
        var ring = ScreenOf(host, new Vector2(-2, 0));

        host.PressAt(ring.X, ring.Y);
        // The pointer is dragged onto the crate before the release, so a release sent by position
        // would reach the wrong object.
        host.PointerTo(Centre.X, Centre.Y);
        host.Frames(2);
        host.ReleaseAt(Centre.X, Centre.Y);

        host.PressAt(Centre.X, Centre.Y);
        // Released over empty space, which must still end the crate's press.
        host.ReleaseAt(500, 900);

        Assert.Equal(["Ring:Press", "Ring:Release", "Crate:Press", "Crate:Release"], lines);
    }

    [Fact]
    public void The_sprite_world_is_asked_before_the_3d_world()
    {
        var lines = new List<string>();
        var host = Build(lines, scene =>
        {
            var tile = scene.CreateObject("Tile");
            // The tile stays at the origin, so a press at the centre lies over both it and the
            // crate. Only the tile may answer.
            tile.AddComponent<BoxCollider2D>();
            tile.AddComponent(new PressLog { Lines = lines });
        });

        host.TapAt(Centre.X, Centre.Y);

        Assert.Equal(["Tile:Press", "Tile:Release"], lines);
    }

    [Fact]
    public void A_press_the_ui_took_reaches_no_collider_and_one_beside_the_panel_does()
    {
        var lines = new List<string>();
        var host = Build(lines);
        var panel = host.Runtime.System<PanelOnTop>();
        // The rectangle covers the centre and so the crate, but leaves the ring free.
        panel.Min = new Vector2(200, 400);
        panel.Max = new Vector2(340, 560);

        host.TapAt(Centre.X, Centre.Y);
        Assert.Equal(1, panel.Taken);
        Assert.Empty(lines);

        var ring = ScreenOf(host, new Vector2(-2, 0));
        host.TapAt(ring.X, ring.Y);
        Assert.Equal(["Ring:Press", "Ring:Release"], lines);
        // After the release no object may stay remembered, or a later release could reach it.
        Assert.Null(host.Runtime.System<PressRouter>().Pressed);
    }

    [Fact]
    public void Presses_work_while_time_is_frozen_and_a_press_on_nothing_is_left_for_others()
    {
        var lines = new List<string>();
        var host = Build(lines);
        // Scaled time stands still from here on, as in a paused game, and presses must not depend
        // on it.
        host.Time.TimeScale = 0f;

        host.PressAt(Centre.X, Centre.Y);
        // An object that receives the press marks it as taken. The press at (20, 20) hits nothing
        // and stays unmarked, so other code can still use it.
        Assert.True(host.Runtime.Input.PressTaken);
        host.ReleaseAt(Centre.X, Centre.Y);
        host.PressAt(20, 20);
        Assert.False(host.Runtime.Input.PressTaken);
        host.ReleaseAt(20, 20);

        Assert.Equal(["Crate:Press", "Crate:Release"], lines);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_both_arrive_and_a_destroyed_object_gets_no_release()
    {
        var lines = new List<string>();
        var host = Build(lines);
        var input = host.Runtime.Input;

        // Both events arrive before a single frame runs. Keeping just the latest pointer state
        // would lose the press altogether.
        input.FeedPointer(Centre, held: true);
        input.FeedPointer(Centre, held: false);
        host.Frame();
        Assert.Equal(["Crate:Press", "Crate:Release"], lines);

        host.PressAt(Centre.X, Centre.Y);
        // The crate goes while the press is held, and the frame after it lets the removal take
        // effect. The release then has no receiver, so the list ends with a press.
        host.Scene.Find("Crate")!.Destroy();
        host.Frame();
        host.ReleaseAt(Centre.X, Centre.Y);
        Assert.Equal(["Crate:Press", "Crate:Release", "Crate:Press"], lines);
    }
}
