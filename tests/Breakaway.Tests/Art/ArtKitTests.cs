/*
 * Loads the art kit from its default folder and checks its sounds, skin and pictures, then loads
 * it from an empty folder to see how it fails.
 */
using Breakaway.Art;
using Breakaway.Art.Sounds;

namespace Breakaway.Tests.Art;

public class ArtKitTests
{
    [Fact]
    public void The_kit_brings_the_sounds_the_skin_and_the_pictures_together()
    {
        var kit = ArtKit.Load();
        Assert.Equal(BackgroundTune.Seconds, kit.Sounds.Music.Length, 3);
        Assert.Equal(16, kit.Skin.Textures.Count());
        Assert.Equal(PictureCatalogue.Names.Count, kit.Pictures.Names.Count);
    }

    [Fact]
    public void A_kit_pointed_at_a_folder_without_pictures_fails_with_the_folder_named()
    {
        var empty = Directory.CreateTempSubdirectory("breakaway-art-");
        try
        {
            var error = Assert.Throws<FileNotFoundException>(() => ArtKit.Load(empty.FullName));
            // The message must carry the full path of the pictures subfolder, not only the folder
            // passed in.
            Assert.Contains(Path.Combine(empty.FullName, Pictures.FolderName), error.Message);
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }
}
