using System.Numerics;
using Breakaway.Host.Effects;

namespace Breakaway.Desktop.Effects;

/// <summary>
/// The drawing order of one emitter's particles: farthest from the viewer first, so see-through particles
/// blend over the ones behind them. Reuses its buffers, so ordering allocates nothing once they are big enough.
/// </summary>
public sealed class ParticleOrder
{
    private float[] keys = new float[256];
    private int[] indices = new int[256];

    /// <summary>Indices into <paramref name="particles"/>, far to near along <paramref name="forward"/> from <paramref name="eye"/>.</summary>
    public ReadOnlySpan<int> FarToNear(ReadOnlySpan<Particle> particles, Vector3 eye, Vector3 forward)
    {
        var n = particles.Length;
        if (keys.Length < n)
        {
            keys = new float[Math.Max(n, keys.Length * 2)];
            indices = new int[keys.Length];
        }
        for (var i = 0; i < n; i++)
        {
            keys[i] = -Vector3.Dot(particles[i].Position - eye, forward);
            indices[i] = i;
        }
        keys.AsSpan(0, n).Sort(indices.AsSpan(0, n));
        return indices.AsSpan(0, n);
    }

    /// <summary>Indices in the order the particles are held (for flat views, where nothing is nearer).</summary>
    public ReadOnlySpan<int> AsHeld(int count)
    {
        if (indices.Length < count)
        {
            keys = new float[Math.Max(count, keys.Length * 2)];
            indices = new int[keys.Length];
        }
        for (var i = 0; i < count; i++) indices[i] = i;
        return indices.AsSpan(0, count);
    }
}
