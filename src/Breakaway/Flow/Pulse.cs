using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.Flow;

/// <summary>Breathes its object's scale in and out on real time, so a call to action draws the eye while the game is frozen.</summary>
public sealed class Pulse : Behaviour
{
    public float amplitude = 0.05f;
    public float period = 1.1f;

    protected override void OnFrame()
    {
        var phase = Time.UnscaledElapsed / period % 1.0;
        Transform.LocalScale = new Vector3(1f + amplitude * MathF.Sin((float)(phase * 2.0 * Math.PI)));
    }
}
