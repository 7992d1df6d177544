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
}
