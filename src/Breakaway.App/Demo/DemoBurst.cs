using System.Numerics;
using Breakaway.Host.Effects;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.App.Demo;

/// <summary>
/// Bursts of bright discs high over the road ahead of the runner, every <see cref="Interval"/>
/// seconds, which he then runs through; their colour is found in screenshots by the window tests.
/// </summary>
public sealed class DemoBurst : Behaviour
{
    public const float Interval = 0.8f;
    public static readonly Vector3 Ahead = new(0f, 7.5f, 20f);
    public static readonly Colour Glow = Colour.Hex("#00E5FF");

    private Transform runner = null!;
    private ParticleEmitter emitter = null!;

    public static void Build(Scene scene, SceneObject runner)
    {
        var obj = scene.CreateObject("Burst");
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.PlayOnActivate = false;
        emitter.Burst = 90;
        emitter.Duration = 0.1f;
        emitter.Lifetime = new FloatRange(0.7f, 1.1f);
        emitter.Speed = new FloatRange(2.5f, 6f);
        emitter.Spread = 180f;
        emitter.Radius = 0.2f;
        emitter.Gravity = new Vector3(0f, -3f, 0f);
        emitter.Drag = 1.5f;
        emitter.StartSize = new FloatRange(0.25f, 0.45f);
        emitter.SizeOverLife = new LifeCurve(new CurveKey(0f, 1f), new CurveKey(0.7f, 0.8f), new CurveKey(1f, 0.1f));
        emitter.ColourOverLife = new ColourGradient(new ColourKey(0f, Colour.White), new ColourKey(0.75f, Colour.White), new ColourKey(1f, Colour.White.WithAlpha(0f)));
        emitter.Palette = [Glow];
        emitter.Look = ParticleLook.Disc;
        emitter.MaxParticles = 256;
        obj.AddComponent(new DemoBurst { runner = runner.Transform, emitter = emitter });
    }

    private float sinceLast;

    protected override void OnBegin() => Fire();

    // Counted here rather than through delayed calls, which would allocate one a burst.
    protected override void OnFrame()
    {
        sinceLast += Time.DeltaTime;
        if (sinceLast >= Interval) Fire();
    }

    private void Fire()
    {
        sinceLast = 0f;
        Transform.Position = runner.Position + Ahead;
        emitter.Play();
    }
}
