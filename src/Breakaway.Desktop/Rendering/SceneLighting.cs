/*
 * Gathers a frame's light and fog for LitShader.SetScene, using built-in daylight values when the
 * scene has no light.
 */
using System.Numerics;
using Breakaway.Host.Rendering;

namespace Breakaway.Desktop.Rendering;

/// <summary>The light, ambient and fog of one frame, in the form the 3D shader takes them.</summary>
internal readonly record struct SceneLighting(Vector3 LightDirection, Vector3 LightColour, Vector3 Ambient, Vector3 CameraPosition, Vector4 FogColour, Vector2 FogRange)
{
    private static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));

    public static SceneLighting From(DirectionalLight? light, SkySettings sky, Vector3 cameraPosition)
    {
        // This is the way the light travels, so negative y shines down. The shader does not
        // normalise it.
        var direction = light?.Direction ?? DefaultDirection;
        var colour = light is null ? new Vector3(0.85f) : Rgb(light.Colour) * light.Intensity;
        var ambient = light is null ? new Vector3(0.42f, 0.45f, 0.52f) : Rgb(light.Ambient);
        // Smoothstep needs its end above its start: a start of 100 and an end of 50 become 100 and
        // 100.01.
        var range = new Vector2(sky.FogStart, MathF.Max(sky.FogEnd, sky.FogStart + 0.01f));
        return new SceneLighting(direction, colour, ambient, cameraPosition, sky.FogColour.ToVector4(), range);
    }

    private static Vector3 Rgb(Colour c) => new(c.R, c.G, c.B);
}
