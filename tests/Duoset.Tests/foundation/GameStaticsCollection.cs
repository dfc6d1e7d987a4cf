namespace Duoset.Tests.Foundation;

/// <summary>Tests that touch the game's process-wide state join this collection, so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
