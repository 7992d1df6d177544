/*
 * Guards the project layering from two sides: the references declared in the game's project file
 * and those recorded in the built game assembly. The first test needs the source tree, which
 * RepositoryRoot finds by climbing from the test output folder; the second needs only the assembly
 * that holds SceneCatalog.
 */
using System.Xml.Linq;
using Breakaway.Scenes;

namespace Breakaway.Tests;

/// <summary>The game sees the runtime only: the window and raylib reach it through the executable.</summary>
public sealed class LayeringTests
{
    [Fact]
    public void The_game_project_references_the_runtime_and_nothing_else()
    {
        var project = XDocument.Load(Path.Combine(RepositoryRoot, "src", "Breakaway", "Breakaway.Game.csproj"));
        // Matches on local name, so an XML namespace makes no difference. An element without
        // Include yields an empty string and still counts, which fails the empty checks.
        string[] Included(string kind, Func<XElement, bool> where) =>
            [.. project.Descendants().Where(e => e.Name.LocalName == kind && where(e)).Select(e => e.Attribute("Include")?.Value ?? "")];

        Assert.Equal(["../Breakaway.Host/Breakaway.Host.csproj"], Included("ProjectReference", _ => true));
        Assert.Empty(Included("Reference", _ => true));
        // Build-time analyzers only: nothing that ships with the game or can be called from it.
        Assert.Empty(Included("PackageReference", e => e.Attribute("PrivateAssets")?.Value != "all"));
    }

    [Fact]
    public void The_built_game_loads_neither_the_window_nor_raylib()
    {
        var referenced = typeof(SceneCatalog).Assembly.GetReferencedAssemblies().Select(a => a.Name).ToArray();

        Assert.Contains("Breakaway.Host", referenced);
        Assert.DoesNotContain(referenced, name => name is "Breakaway.Desktop" or "Raylib-cs" or "Breakaway");
    }

    private static string RepositoryRoot
    {
        get
        {
            // Parent is null at the file system root, which ends the climb and leads to the
            // exception.
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "Breakaway.slnx"))) return folder.FullName;
            throw new DirectoryNotFoundException($"No repository above {AppContext.BaseDirectory}.");
        }
    }
}
