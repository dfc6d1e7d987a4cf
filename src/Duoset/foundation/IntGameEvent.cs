namespace Brookmere.Duoset;

public sealed class IntGameEvent : ValueGameEvent<int>
{
}
