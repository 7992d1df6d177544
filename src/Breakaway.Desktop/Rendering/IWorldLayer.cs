namespace Breakaway.Desktop.Rendering;

/// <summary>Something drawn inside the 3D view after the scene's meshes (particles, markers), depth-tested against them.</summary>
public interface IWorldLayer
{
    void Draw(WorldCanvas canvas);
}
