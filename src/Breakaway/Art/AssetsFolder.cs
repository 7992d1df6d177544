namespace Breakaway.Art;

/// <summary>
/// Where the game's files live: the "assets" folder beside the executable, which the build copies
/// there from the repository's assets.
/// </summary>
public static class AssetsFolder
{
    public static string Default => Path.Combine(AppContext.BaseDirectory, "assets");
}
