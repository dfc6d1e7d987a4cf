namespace Brookmere.Duoset;

/// <summary>An event that carries a whole number, such as the index of the player whose turn begins.</summary>
public sealed class IntGameEvent : ValueGameEvent<int>
{
}
