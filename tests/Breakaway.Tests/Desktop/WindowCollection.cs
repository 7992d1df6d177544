namespace Breakaway.Tests.Desktop;

/// <summary>Window tests run one after another: each starts its own X server and a game at full speed.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
