namespace Brookmere.Duoset;

public sealed class BoolGameEvent : ValueGameEvent<bool>
{
}
