using System.Numerics;
using Breakaway.Desktop.Rendering;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.App.Demo;

/// <summary>A ring of glowing billboards circling above the runner, standing in for particles.</summary>
public sealed class DemoSparkles(Runtime runtime) : IWorldLayer
{
    private const int Count = 8;
    private static readonly Colour Glow = Colour.Hex("#FFF3A0").WithAlpha(0.9f);

    private Scene? seen;
    private SceneObject? runner;

    public void Draw(WorldCanvas canvas)
    {
        // Looked up once per scene: a search walks every object.
        if (runtime.ActiveScene != seen)
        {
            seen = runtime.ActiveScene;
            runner = seen?.Find("Runner");
        }
        if (!runner.IsAlive()) return;
        var centre = runner.Transform.Position + new Vector3(0f, 2.9f, 0f);
        var t = (float)runtime.Time.Elapsed;
        for (var i = 0; i < Count; i++)
        {
            var angle = t * 2f + i * MathF.Tau / Count;
            var at = centre + new Vector3(MathF.Cos(angle) * 0.7f, MathF.Sin(t * 3f + i) * 0.1f, MathF.Sin(angle) * 0.7f);
            canvas.Billboard(at, 0.16f, Glow);
        }
    }
}
