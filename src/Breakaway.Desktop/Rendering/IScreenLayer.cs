namespace Breakaway.Desktop.Rendering;

/// <summary>Something drawn flat over the 3D view and the sprites (on-screen controls, overlays), in layer order.</summary>
public interface IScreenLayer
{
    void Draw(ScreenCanvas canvas);
}
