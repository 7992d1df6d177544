/*
 * Runs AssetCheck.Problem against a private copy of the shipped pictures, so a test can damage a
 * file and leave the real assets alone. The constructor fills a fresh temporary folder and Dispose
 * deletes it; xUnit makes a new instance for each test case, so damage from one case can't reach
 * the next.
 */
using Breakaway.App;
using Breakaway.Art;

namespace Breakaway.Tests.App;

/// <summary>A damaged install is named in one line before the game starts.</summary>
public sealed class AssetCheckTests : IDisposable
{
    private readonly string assets = Directory.CreateTempSubdirectory("breakaway-assets-").FullName;

    public AssetCheckTests()
    {
        var shipped = Path.Combine(AssetsFolder.Default, Pictures.FolderName);
        var copy = Directory.CreateDirectory(Path.Combine(assets, Pictures.FolderName)).FullName;
        foreach (var file in Directory.GetFiles(shipped, "*.png")) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
    }

    public void Dispose() => Directory.Delete(assets, recursive: true);

    [Theory]
    [InlineData("missing", "missing from")]
    [InlineData("empty", "too short for a PNG")]
    [InlineData("cut short", "ends before the picture does")]
    [InlineData("not a picture", "is not a PNG file")]
    public void A_missing_or_damaged_picture_is_named_in_one_line(string damage, string expected)
    {
        // Sorted because GetFiles promises no order; the same picture is then damaged on every
        // machine.
        var picture = Directory.GetFiles(Path.Combine(assets, Pictures.FolderName), "*.png").Order().First();
        var bytes = File.ReadAllBytes(picture);
        switch (damage)
        {
            case "missing": File.Delete(picture); break;
            case "empty": File.WriteAllBytes(picture, []); break;
            // Half a file still begins with the PNG signature, so the complaint has to be about
            // its length and not its type.
            case "cut short": File.WriteAllBytes(picture, bytes[..(bytes.Length / 2)]); break;
            case "not a picture": File.WriteAllText(picture, new string('x', 200)); break;
        }

        var problem = AssetCheck.Problem(assets);

        Assert.NotNull(problem);
        Assert.Contains(expected, problem);
        Assert.Contains(Path.GetFileName(picture), problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void The_shipped_pictures_pass()
    {
        Assert.Null(AssetCheck.Problem(assets));
    }
}
