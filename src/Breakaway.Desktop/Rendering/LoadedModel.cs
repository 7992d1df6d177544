using System.Numerics;
using Raylib_cs;

namespace Breakaway.Desktop.Rendering;

/// <summary>A model file loaded once, its animation clips by name, and its bind-pose box.</summary>
internal sealed class LoadedModel(Model model, ModelAnimation[] clips, Dictionary<string, int> clipsByName, Vector3 centre, Vector3 halfExtents)
{
    // raylib samples glTF animations every 17 ms.
    public const float ClipFramesPerSecond = 1000f / 17f;

    public Model Model { get; } = model;
    public ModelAnimation[] Clips { get; } = clips;
    public Dictionary<string, int> ClipsByName { get; } = clipsByName;
    public Vector3 Centre { get; } = centre;
    public Vector3 HalfExtents { get; } = halfExtents;
}
