using System.Numerics;
using Breakaway.Desktop.Rendering;
using Breakaway.Host.Effects;
using Breakaway.Host.Loop;
using Breakaway.Host.Rendering;
using Raylib_cs;

namespace Breakaway.Desktop.Effects;

/// <summary>
/// The particles of emitters that live in the 2D sprite world (a board's sparkles and blasts), drawn flat
/// through the sprite camera over the sprites and under the UI, in the emitters' sort order.
/// </summary>
public sealed class SpriteParticleLayer : IScreenLayer
{
    private readonly Runtime runtime;
    private readonly TextureCache textures;
    private readonly ParticleOrder order = new();
    private readonly List<ParticleEmitter> emitters = [];
    private EffectsSystem? effects;

    internal SpriteParticleLayer(Runtime runtime, TextureCache textures)
    {
        this.runtime = runtime;
        this.textures = textures;
    }

    public void Draw(ScreenCanvas canvas)
    {
        effects ??= runtime.FindSystem<EffectsSystem>();
        if (effects is null) return;
        Collect(effects.Emitters);
        if (emitters.Count == 0) return;

        var view = canvas.Size;
        var pixelsPerUnit = 1f / SpriteCamera.UnitsPerPixel(view);
        // The sprite camera is linear: a world point lands at the view's centre plus its coordinates scaled, y flipped.
        var origin = new Vector3(view * 0.5f, 0f);
        var axes = new Vector3(pixelsPerUnit, -pixelsPerUnit, 0f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var emitter in emitters)
        {
            var particles = emitter.Particles;
            var picture = EmitterPicture.Of(emitter, textures);
            // Screen y runs down, so the view's up is -y.
            BillboardWriter.Write(particles, order.AsHeld(particles.Length), Vector3.UnitX, -Vector3.UnitY, pixelsPerUnit,
                origin, axes, picture.Texture, picture.Uv0, picture.Uv1, picture.Aspect);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        emitters.Clear();
    }

    private void Collect(IReadOnlyList<ParticleEmitter> all)
    {
        emitters.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (!e.SpriteWorld || e.ParticleCount == 0) continue;
            var at = emitters.Count;
            while (at > 0 && emitters[at - 1].SortOrder > e.SortOrder) at--;
            emitters.Insert(at, e);
        }
    }
}
