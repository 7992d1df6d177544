using Breakaway.Desktop.Rendering;
using Breakaway.Host.Effects;
using Breakaway.Host.Loop;

namespace Breakaway.Scenes.Gallery;

/// <summary>Draws every active particle emitter of the 3D world as camera-facing billboards: its sprite when it has one, else a soft dot.</summary>
public sealed class GalleryParticles(Runtime runtime) : IWorldLayer
{
    private EffectsSystem? effects;

    public void Draw(WorldCanvas canvas)
    {
        effects ??= runtime.System<EffectsSystem>();
        var emitters = effects.Emitters;
        for (var i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            if (emitter.SpriteWorld) continue;
            var texture = emitter.Sprite?.Texture;
            foreach (var p in emitter.Particles)
            {
                if (p.Colour.A > 0.01f && p.Size > 0f) canvas.Billboard(p.Position, p.Size, p.Colour, texture);
            }
        }
    }
}
