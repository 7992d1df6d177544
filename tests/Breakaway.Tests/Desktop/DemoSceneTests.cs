/*
 * Loads the demo scene into a test host without opening a window and inspects it through the
 * render world, the main camera and named objects. One test counts what was built, and the others
 * let time pass and compare positions or rotations before and after. The tests rely on the object
 * names Marker, Runner and Badge, so renaming those in the scene breaks them.
 */
using System.Numerics;
using Breakaway.App.Demo;
using Breakaway.Host.Rendering;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Desktop;

/// <summary>The sample scene headless: what it puts in the render world and how it moves.</summary>
public sealed class DemoSceneTests
{
    private static TestHost Loaded()
    {
        var host = new TestHost();
        host.Load(DemoScene.Name, DemoScene.Build);
        // One frame is run before the host is handed over, so the tests start from a scene that
        // has already been updated once.
        host.Frame();
        return host;
    }

    [Fact]
    public void Holds_the_reference_content_as_mesh_renderers_and_sprites()
    {
        var world = Loaded().Runtime.System<RenderWorld>();
        // Ground, 40 road boxes, 60 bricks, 30 trunks and 30 crowns, 5 figures of 12 parts, 2 banners,
        // and the marker, glass and crate.
        Assert.Equal(1 + 40 + 60 + 30 + 30 + 5 * 12 + 2 + 3, world.Meshes.Count);
        Assert.Equal(4, world.SpritesInOrder.Count);
        Assert.Equal("Badge", world.SpritesInOrder[^1].Owner.Name);
        Assert.NotNull(world.Light);
        Assert.Equal(DemoPalette.SkyTop, world.Sky!.Top);
    }

    [Fact]
    public void The_course_moves_on_while_the_marker_keeps_its_place_on_screen()
    {
        var host = Loaded();
        var camera = host.Runtime.MainCamera!;
        var marker = host.Scene.Find("Marker")!;
        var runner = host.Scene.Find("Runner")!;
        var size = new Vector2(540, 960);
        var startZ = runner.Transform.Position.Z;
        // The marker's world position is read again after the advance, so the test compares where
        // it appears on screen, not where it stands in the world.
        var before = camera.WorldToScreenPoint(marker.Transform.Position, size);

        host.Advance(2f);

        // The tolerance of half a unit leaves room for the frame steps that make up the two
        // seconds.
        Assert.Equal(startZ + 2f * DemoCourse.Speed, runner.Transform.Position.Z, 0.5f);
        var after = camera.WorldToScreenPoint(marker.Transform.Position, size);
        Assert.Equal(before.X, after.X, 0.01f);
        Assert.Equal(before.Y, after.Y, 0.01f);
        // Places the marker in the right half of the 540-pixel width, between 270 and 540.
        Assert.InRange(after.X, size.X * 0.5f, size.X);
        // A point behind the camera can still project to a plausible X and Y, so the depth is
        // checked as well.
        Assert.True(after.Z > 0f);
    }

    [Fact]
    public void Figures_swing_their_limbs()
    {
        var host = Loaded();
        var figure = host.Scene.Find("Runner")!.GetComponent<DemoFigure>()!;
        var first = figure.Arms[0].LocalRotation;
        host.Frames(5);
        Assert.NotEqual(first, figure.Arms[0].LocalRotation);
        // The two arms must differ at the same moment, which rules out both swinging in step.
        Assert.NotEqual(figure.Arms[0].LocalRotation, figure.Arms[1].LocalRotation);
    }
}
