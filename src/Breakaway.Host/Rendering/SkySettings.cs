using Breakaway.Host.Objects;

namespace Breakaway.Host.Rendering;

/// <summary>
/// The scene's surroundings: a vertical sky gradient behind everything, and fog that fades distant things
/// toward <see cref="FogColour"/> between <see cref="FogStart"/> and <see cref="FogEnd"/> units from the camera.
/// </summary>
public sealed class SkySettings : Component
{
    public Colour Top { get; set; } = Colour.Hex("#5FB4F0");
    public Colour Horizon { get; set; } = Colour.Hex("#CDEBFA");
    public Colour FogColour { get; set; } = Colour.Hex("#CDEBFA");
    public float FogStart { get; set; } = 35f;
    public float FogEnd { get; set; } = 140f;
    /// <summary>Colour of the soft discs under objects that cast a blob shadow.</summary>
    public Colour ShadowColour { get; set; } = new(0.05f, 0.05f, 0.12f, 0.55f);

    /// <summary>Height of the ground the blob shadows lie on.</summary>
    public float GroundHeight { get; set; }

    protected internal override void OnActivated() => Runtime.System<RenderWorld>().Add(this);

    protected internal override void OnDeactivated() => Runtime.System<RenderWorld>().Remove(this);
}
