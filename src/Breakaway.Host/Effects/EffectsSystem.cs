using Breakaway.Host.Loop;
using Breakaway.Host.Scenes;

namespace Breakaway.Host.Effects;

/// <summary>Steps every active particle emitter once a frame, after tweens and animation have placed their objects.</summary>
public sealed class EffectsSystem : RuntimeSystem
{
    private readonly List<ParticleEmitter> emitters = [];

    public override int Order => SystemOrder.Effects;

    /// <summary>The active emitters, in the order they became active; the window draws their particles.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    public int ParticleCount => emitters.Sum(e => e.ParticleCount);

    protected internal override void LateFrame()
    {
        var time = Runtime.Time;
        for (var i = 0; i < emitters.Count; i++) emitters[i].Update(time);
    }

    protected internal override void SceneUnloaded(Scene scene) => emitters.Clear();

    internal void Add(ParticleEmitter emitter)
    {
        if (!emitters.Contains(emitter)) emitters.Add(emitter);
    }

    internal void Remove(ParticleEmitter emitter) => emitters.Remove(emitter);
}
