/*
 * Checks the picture files at both ends: the copies beside the game, which Pictures.Load reads,
 * and the repository's assets folder, which is the source of what ships. PictureCatalogue.Names is
 * the reference for both, so adding a picture means updating the catalogue, the file and its
 * licence row together. The remaining tests cover the errors for a missing file and an unknown
 * name.
 */
using Breakaway.Art;

namespace Breakaway.Tests.Art;

public class PicturesTests
{
    /// <summary>
    /// The copies in the default assets folder, as opposed to the repository's own.
    /// </summary>
    private static string ShippedPictures => Path.Combine(AssetsFolder.Default, Pictures.FolderName);

    /// <summary>The repository's own assets folder: what ships, whatever older copies the build output still holds.</summary>
    private static string RepositoryAssets
    {
        get
        {
            // Climbs from the build output until a folder holds the solution file. Past the
            // drive's root Parent is null, which ends the loop and leads to the exception.
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "Breakaway.slnx"))) return Path.Combine(folder.FullName, "assets");
            throw new DirectoryNotFoundException($"No repository above {AppContext.BaseDirectory}.");
        }
    }

    [Fact]
    public void Every_catalogued_picture_is_copied_beside_the_game_and_loads_at_its_size()
    {
        var pictures = Pictures.Load();
        Assert.Equal(PictureCatalogue.Names.Order(), pictures.Names.Order());
        Assert.All(PictureCatalogue.Names, name =>
        {
            var texture = pictures.Texture(name);
            Assert.Equal((136, 128), (texture.Width, texture.Height));
            Assert.Equal(Path.Combine(ShippedPictures, name + ".png"), texture.FilePath);
            // The sprite must share the loaded texture, not carry a second one.
            Assert.Same(texture, pictures[name].Texture);
        });
        Assert.Equal(PictureCatalogue.Names.Count, pictures.Textures.Count());
    }

    [Fact]
    public void Only_catalogued_pictures_are_shipped_and_each_is_listed_with_its_licence()
    {
        var pictures = Path.Combine(RepositoryAssets, Pictures.FolderName);
        var shipped = Directory.GetFiles(pictures, "*.png").Select(Path.GetFileNameWithoutExtension).Order();
        // Comparing the sorted lists catches both a file without a catalogue entry and an entry
        // without a file.
        Assert.Equal(PictureCatalogue.Names.Order(), shipped);
        Assert.Equal(PictureCatalogue.Names.Count, PictureCatalogue.Names.Distinct().Count());

        var licences = File.ReadAllText(Path.Combine(RepositoryAssets, "LICENSES.md"));
        // The row is matched literally, so the table's spacing and backticks in LICENSES.md
        // matter.
        Assert.All(PictureCatalogue.Names, name => Assert.Contains($"| `pictures/{name}.png` |", licences));
        Assert.Contains("Apache", File.ReadAllText(Path.Combine(pictures, "DEBIAN-COPYRIGHT.txt")));
        Assert.Contains("Apache License", File.ReadAllText(Path.Combine(pictures, "LICENSE-Apache-2.0.txt")));
    }

    [Fact]
    public void A_missing_picture_is_reported_with_its_file_name_and_folder()
    {
        var assets = Directory.CreateTempSubdirectory("breakaway-art-");
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(assets.FullName, Pictures.FolderName)).FullName;
            // Leaves out exactly two pictures, to show that loading gathers the missing names into
            // one error instead of stopping at the first.
            foreach (var name in PictureCatalogue.Names.Where(n => n != PictureName.Bomb && n != PictureName.Gem))
                File.Copy(Path.Combine(ShippedPictures, name + ".png"), Path.Combine(folder, name + ".png"));

            var error = Assert.Throws<FileNotFoundException>(() => Pictures.Load(assets.FullName));
            Assert.Contains("bomb.png", error.Message);
            Assert.Contains("gem.png", error.Message);
            Assert.Contains(folder, error.Message);
            Assert.StartsWith("2 picture(s)", error.Message);
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            assets.Delete(recursive: true);
        }
    }

    [Fact]
    public void Asking_for_a_picture_outside_the_catalogue_names_it()
    {
        var pictures = Pictures.Load();
        var error = Assert.Throws<KeyNotFoundException>(() => pictures["unicorn"]);
        Assert.Contains("\"unicorn\"", error.Message);
        // Sprites must come back in the order in which their names were asked for.
        Assert.Equal(PictureSets.Candies, pictures.Sprites(PictureSets.Candies).Select(s => s.Name));
    }
}
