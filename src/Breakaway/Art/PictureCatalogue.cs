namespace Breakaway.Art;

/// <summary>Every picture file the game ships: the named pictures and everything the sets use.</summary>
public static class PictureCatalogue
{
    /// <summary>File names without ".png", each once, in a stable order.</summary>
    public static IReadOnlyList<string> Names { get; } =
        PictureName.All
            .Concat(PictureSets.CardFaces.SelectMany(t => t.Pictures))
            .Concat(PictureSets.OddOneOut.SelectMany(s => s.Pictures))
            .Concat(PictureSets.Valuables)
            .Concat(PictureSets.Decoys)
            .Concat(PictureSets.Candies)
            .Concat(PictureSets.Shapes)
            .Distinct()
            .ToArray();
}
