using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.Scenes.Gallery;

/// <summary>
/// One thing the gallery shows: a model, a character with its clips, an effect, a piece of the UI skin or
/// a sound. <see cref="Build"/> makes it under the stage; its steps repeat in turn while it is shown.
/// </summary>
public sealed record GalleryItem(string Section, string Name, Func<SceneObject, SceneObject> Build)
{
    /// <summary>How far from <see cref="Focus"/> the camera must see round.</summary>
    public float Radius { get; init; } = 1.4f;

    public Vector3 Focus { get; init; } = new(0f, 1f, 0f);

    /// <summary>Camera height above the focus, as a share of the distance.</summary>
    public float Elevation { get; init; } = 0.35f;

    /// <summary>Which way the camera looks from (degrees about the vertical; 0 looks at the item's front).</summary>
    public float Facing { get; init; }

    public IReadOnlyList<GalleryStep> Steps { get; init; } = [];

    /// <summary>Rebuilt from scratch each time its steps come round again (walls blown apart, ragdolls thrown).</summary>
    public bool RebuildEachRound { get; init; }

    public AudioClip? Sound { get; init; }

    /// <summary>Radius of the round stand the item is shown on; 0 shows it on the lawn.</summary>
    public float Podium { get; init; }

    public Colour Ground { get; init; } = Palette.GrassSummer;

    /// <summary>Words drawn over the item (labels on UI pieces), placed in the sprite world.</summary>
    public IReadOnlyList<GalleryCaption> Captions { get; init; } = [];
}
