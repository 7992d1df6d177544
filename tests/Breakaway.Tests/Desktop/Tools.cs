/*
 * Answers whether a file of the given name exists in some PATH folder; an unset PATH gives false.
 */
namespace Breakaway.Tests.Desktop;

/// <summary>Finds command-line tools on the PATH.</summary>
public static class Tools
{
    public static bool Has(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, name)));
}
