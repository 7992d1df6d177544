using Breakaway.Host.Objects;

namespace Breakaway.Wardrobe;

/// <summary>Turns its object about the vertical on real time, so it spins while the level waits frozen behind it.</summary>
public sealed class Turntable : Behaviour
{
    public float degreesPerSecond = 45f;

    private float angle;

    protected override void OnActivated() => angle = 0f;

    protected override void OnFrame()
    {
        angle = (angle + degreesPerSecond * Time.UnscaledDeltaTime) % 360f;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, angle, 0f);
    }
}
