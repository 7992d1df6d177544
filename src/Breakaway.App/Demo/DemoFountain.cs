/*
 * Creates one object at Source and sets up a looping particle emitter on it; after that the
 * emitter does the work and nothing here runs again.
 */
using System.Numerics;
using Breakaway.Host.Effects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.App.Demo;

/// <summary>A steady spray of gold discs in the 2D sprite world, near the view's lower right corner; window tests look for its colour there.</summary>
public static class DemoFountain
{
    public static readonly Vector2 Source = new(1.6f, -4.6f);
    public static readonly Colour Gold = Colour.Hex("#FFD84A");

    public static void Build(Scene scene)
    {
        var obj = scene.CreateObject("Fountain");
        obj.Transform.LocalPosition = new Vector3(Source, 0f);
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.SpriteWorld = true;
        emitter.SortOrder = 2;
        emitter.Looping = true;
        emitter.Rate = 60f;
        emitter.Lifetime = new FloatRange(0.8f, 1.2f);
        emitter.Speed = new FloatRange(1.5f, 2.6f);
        emitter.Spread = 28f;
        emitter.Gravity = new Vector3(0f, -2.5f, 0f);
        emitter.StartSize = new FloatRange(0.08f, 0.16f);
        emitter.SizeOverLife = LifeCurve.Line(1f, 0.4f);
        // Discs stay opaque until 0.8 of their life and then fade to clear, so they do not vanish
        // abruptly: one that lives 1 second fades over its last 0.2.
        emitter.ColourOverLife = new ColourGradient(new ColourKey(0f, Colour.White), new ColourKey(0.8f, Colour.White), new ColourKey(1f, Colour.White.WithAlpha(0f)));
        emitter.Palette = [Gold];
        emitter.Look = ParticleLook.Disc;
    }
}
