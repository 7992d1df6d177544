namespace Breakaway.Tests.Desktop;

/// <summary>
/// Tests that call raylib inside the test process (the sound device, font rasterising) run alone: raylib keeps
/// global state, and the sound device's own threads must not meet another test's calls.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NativeCollection
{
    public const string Name = "Native";
}
