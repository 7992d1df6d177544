using System.Numerics;
using Breakaway.Desktop.Rendering;
using Breakaway.Host.Effects;
using Breakaway.Host.Loop;

namespace Breakaway.Desktop.Effects;

/// <summary>
/// The live particles of the 3D emitters, as billboards facing the main camera inside the 3D pass (tested
/// against the scene's depth, never writing it). Emitters are drawn far to near and each one's particles far
/// to near, so see-through smoke and sparks blend right; each emitter is one run of the batch.
/// </summary>
public sealed class ParticleLayer : IWorldLayer
{
    private readonly Runtime runtime;
    private readonly TextureCache textures;
    private readonly ParticleOrder order = new();
    private readonly List<(float Distance, ParticleEmitter Emitter)> emitters = [];
    private EffectsSystem? effects;

    internal ParticleLayer(Runtime runtime, TextureCache textures)
    {
        this.runtime = runtime;
        this.textures = textures;
    }

    public void Draw(WorldCanvas canvas)
    {
        effects ??= runtime.FindSystem<EffectsSystem>();
        if (effects is null || runtime.MainCamera is not { } camera) return;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        Collect(effects.Emitters, eye, forward);
        foreach (var (_, emitter) in emitters)
        {
            var particles = emitter.Particles;
            var picture = EmitterPicture.Of(emitter, textures);
            BillboardWriter.Write(particles, order.FarToNear(particles, eye, forward), canvas.CameraRight, canvas.CameraUp, 1f,
                Vector3.Zero, Vector3.One, picture.Texture, picture.Uv0, picture.Uv1, picture.Aspect);
        }
        emitters.Clear();
    }

    private void Collect(IReadOnlyList<ParticleEmitter> all, Vector3 eye, Vector3 forward)
    {
        emitters.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (e.SpriteWorld || e.ParticleCount == 0) continue;
            var distance = Vector3.Dot(e.Transform.Position - eye, forward);
            var at = emitters.Count;
            while (at > 0 && emitters[at - 1].Distance < distance) at--;
            emitters.Insert(at, (distance, e));
        }
    }
}
