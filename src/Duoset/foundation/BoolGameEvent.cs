namespace Brookmere.Duoset;

/// <summary>An event that carries a yes or no.</summary>
public sealed class BoolGameEvent : ValueGameEvent<bool>
{
}
