namespace Brookmere.Duoset;

/// <summary>An event that carries one value; the raiser sets <see cref="Value"/> and then invokes.</summary>
public abstract class ValueGameEvent<T> : GameEvent
{
    public T Value { get; set; } = default!;
}
