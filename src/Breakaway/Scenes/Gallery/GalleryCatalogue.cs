using Breakaway.Art;

namespace Breakaway.Scenes.Gallery;

/// <summary>Everything the gallery shows, section by section: characters, obstacles, scenery, effects, the UI skin and the sounds.</summary>
public static class GalleryCatalogue
{
    public static IReadOnlyList<GalleryItem> All(ArtKit kit) =>
        [.. GalleryFigures.Items(kit), .. GalleryProps.Items(kit), .. GalleryEffects.Items(kit), .. GallerySkin.Items(kit), .. GallerySounds.Items(kit)];
}
