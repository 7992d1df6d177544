using System.Diagnostics;

namespace Breakaway.Tests.Host.Physics3D;

/// <summary>The seeded probe scene, stepped in separate processes, must give the same pose bits every time.</summary>
public class DeterminismTests
{
    private static readonly Lazy<string> Probe = new(FindOrBuildProbe);

    [Fact]
    public void The_same_seeded_scene_stepped_in_two_processes_gives_bit_identical_poses()
    {
        var first = RunProbe(seed: 7);
        var second = RunProbe(seed: 7);
        var otherSeed = RunProbe(seed: 8);

        var lines = first.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(61, lines.Length);
        Assert.Equal(first, second);
        // The output really depends on the simulation: another seed places the bricks differently.
        Assert.NotEqual(first, otherSeed);
    }

    private static string RunProbe(int seed)
    {
        var start = new ProcessStartInfo("dotnet", [Probe.Value, seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "150"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"Probe failed ({process.ExitCode}): {errors}");
        return output;
    }

    /// <summary>Builds the probe (a quick no-op when the solution build already did), so it runs the current code.</summary>
    private static string FindOrBuildProbe()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        var testsFolder = here.Parent.Parent!.Parent!.Parent!.FullName;
        var project = Path.Combine(testsFolder, "Breakaway.PhysicsProbe", "Breakaway.PhysicsProbe.csproj");
        var dll = Path.Combine(testsFolder, "Breakaway.PhysicsProbe", "bin", configuration, framework, "Breakaway.PhysicsProbe.dll");
        Assert.True(File.Exists(project), $"Probe project not found at {project}");
        using var build = Process.Start(new ProcessStartInfo("dotnet", ["build", project, "-c", configuration, "-v", "q"]) { RedirectStandardOutput = true })!;
        var log = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        Assert.True(build.ExitCode == 0 && File.Exists(dll), $"Probe build failed: {log}");
        return dll;
    }
}
