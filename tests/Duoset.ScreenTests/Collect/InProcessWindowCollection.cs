namespace Duoset.ScreenTests.Collect;

/// <summary>Tests that open a window in this process and use the game's services run alone: the window library and the registry are process-wide.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindowCollection
{
    public const string Name = "In-process window";
}
