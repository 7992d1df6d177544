using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.OddOneOut;

/// <summary>Nudges its object back and forth along a line, so a pointing hint catches the eye.</summary>
public sealed class HintBob : Behaviour
{
    public Vector3 restPosition;
    public Vector3 swing = new(-14f, 14f, 0f);
    public float cyclesPerSecond = 1.6f;

    protected override void OnFrame()
    {
        var phase = MathF.Sin((float)(Time.Elapsed * cyclesPerSecond) * MathF.Tau);
        Transform.LocalPosition = restPosition + swing * (0.5f + 0.5f * phase);
    }
}
