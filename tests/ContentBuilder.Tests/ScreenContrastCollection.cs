namespace ContentBuilder.Tests;

/// <summary>Tests that run the game's menu use its process-wide state, so they run alone, over a library of their own.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ScreenContrastCollection : ICollectionFixture<BuiltLibrary>
{
    public const string Name = "screen contrast";
}
