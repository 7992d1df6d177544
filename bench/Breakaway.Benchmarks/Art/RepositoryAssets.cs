namespace Breakaway.Benchmarks.Art;

/// <summary>Benchmarks run from a generated folder without the game's assets, so they use the repository's.</summary>
internal static class RepositoryAssets
{
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, Breakaway.Art.Pictures.FolderName, "DEBIAN-COPYRIGHT.txt"))) return candidate;
        }
        throw new DirectoryNotFoundException($"No assets folder with pictures above {AppContext.BaseDirectory}.");
    }

    /// <summary>For benchmarks that load the game scene, whose pictures are looked for beside the executable: links the repository's there.</summary>
    public static void LinkBesideExecutable()
    {
        var beside = Breakaway.Art.AssetsFolder.Default;
        if (!Directory.Exists(beside)) Directory.CreateSymbolicLink(beside, Find());
    }
}
