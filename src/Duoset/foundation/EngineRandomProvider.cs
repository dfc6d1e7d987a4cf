namespace Oakhollow;

/// <summary>Answers ranges from <see cref="EngineRandom.Generator"/>.</summary>
public sealed class EngineRandomProvider : IRandomRangeProvider
{
    /// <summary>The provider every new shuffle bag starts with.</summary>
    internal static EngineRandomProvider Default { get; } = new();

    public int Range(int min, int max) => max <= min ? min : EngineRandom.Generator.Next(min, max);
}
