namespace Breakaway.Tests.Flow.Ads;

/// <summary>Tests that bind the class-wide advertisement pacing (the launch scene does too) run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class PacingStateCollection
{
    public const string Name = "Advertisement pacing state";
}
