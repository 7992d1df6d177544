using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;

namespace Breakaway.Host.Tweens;

/// <summary>
/// The value types tweens interpolate. Written as a·(1 − t) + b·t rather than a + (b − a)·t so both ends are exact:
/// a rewound tween is back on its start value to the bit, a finished one on its end value.
/// </summary>
internal static class Lerps
{
    public readonly struct Float : ILerp<float>
    {
        public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
    }

    public readonly struct Vector2 : ILerp<NVector2>
    {
        public static NVector2 Lerp(NVector2 a, NVector2 b, float t) => a * (1f - t) + b * t;
    }

    public readonly struct Vector3 : ILerp<NVector3>
    {
        public static NVector3 Lerp(NVector3 a, NVector3 b, float t) => a * (1f - t) + b * t;
    }

    public readonly struct Colour : ILerp<Rendering.Colour>
    {
        public static Rendering.Colour Lerp(Rendering.Colour a, Rendering.Colour b, float t)
        {
            var u = 1f - t;
            return new(a.R * u + b.R * t, a.G * u + b.G * t, a.B * u + b.B * t, a.A * u + b.A * t);
        }
    }
}
