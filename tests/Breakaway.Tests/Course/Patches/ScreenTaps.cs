using System.Numerics;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Course.Patches;

/// <summary>Taps as a player's finger gives them: through the input, at where a thing is on the screen.</summary>
public static class ScreenTaps
{
    public static void Tap(this TestHost host, UiRect target)
    {
        var at = target.ScreenRect.Centre;
        host.TapAt(at.X, at.Y);
    }

    /// <summary>A tap on a point of the 2D sprite world.</summary>
    public static void TapWorld(this TestHost host, Vector2 world)
    {
        var at = SpriteCamera.WorldToScreen(world, host.Runtime.Screen.Size);
        host.TapAt(at.X, at.Y);
    }

    /// <summary>A drag across the 2D sprite world: pressed at one point, moved over a few frames, let go at the other.</summary>
    public static void DragWorld(this TestHost host, Vector2 from, Vector2 to, int frames = 8)
    {
        var size = host.Runtime.Screen.Size;
        var at = SpriteCamera.WorldToScreen(from, size);
        host.PressAt(at.X, at.Y);
        for (var k = 1; k <= frames; k++)
        {
            at = SpriteCamera.WorldToScreen(Vector2.Lerp(from, to, k / (float)frames), size);
            host.PointerTo(at.X, at.Y);
            host.Frame();
        }
        host.ReleaseAt(at.X, at.Y);
    }
}
