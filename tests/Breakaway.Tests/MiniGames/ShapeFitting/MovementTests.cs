/*
 * Drags a crate with the pointer in a small scene of its own and checks its place in screen
 * coordinates. The press must start the drag, a pointer move followed by a frame must carry the
 * crate along, and after the release further pointer moves must leave it alone.
 */
using System.Numerics;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.MiniGames.ShapeFitting;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.MiniGames.ShapeFitting;

public class MovementTests
{
    [Fact]
    public void A_dragged_object_follows_the_pointer_through_the_main_camera_at_its_depth_and_stays_where_it_is_let_go()
    {
        var host = new TestHost();
        Camera camera = null!;
        Movement crate = null!;
        host.Build(scene =>
        {
            var eye = scene.CreateObject("Camera");
            eye.Tag = Camera.MainTag;
            eye.Transform.Position = new Vector3(0f, 2f, -10f);
            // The turned camera makes a screen move differ from a move along the world's X and Y
            // axes.
            eye.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.2f, 0.1f, 0f);
            camera = eye.AddComponent<Camera>();
            var box = scene.CreateObject("Crate");
            box.Transform.Position = new Vector3(1.5f, 1f, 2f);
            box.AddComponent<BoxCollider>();
            crate = box.AddComponent<Movement>();
        });
        var size = host.Runtime.Screen.Size;
        // Grabs the crate off its centre, so a version that snapped the centre to the pointer
        // would fail the distance checks below.
        var grab = new Vector3(0.3f, 0.2f, -0.5f);
        var seen = camera.WorldToScreenPoint(crate.Transform.Position + grab, size);
        var before = camera.WorldToScreenPoint(crate.Transform.Position, size);
        host.PressAt(seen.X, seen.Y);
        Assert.True(crate.moving);

        var to = new Vector2(seen.X - 150f, seen.Y + 90f);
        host.PointerTo(to.X, to.Y);
        host.Frame();
        var now = camera.WorldToScreenPoint(crate.Transform.Position, size);
        // At one depth the view is a plain scaling, so the crate moves on the screen as far as the pointer did.
        Assert.Equal(before.Z, now.Z, 3);
        Assert.Equal(to.X - seen.X, now.X - before.X, 1);
        Assert.Equal(to.Y - seen.Y, now.Y - before.Y, 1);

        var dropped = crate.Transform.Position;
        host.ReleaseAt(to.X, to.Y);
        Assert.False(crate.moving);
        host.PointerTo(0f, 0f);
        host.Frame();
        Assert.Equal(dropped, crate.Transform.Position);
    }
}
