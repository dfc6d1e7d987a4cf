namespace Engine.Rendering;

/// <summary>A range a value is drawn from at random, both ends included.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range that always gives <paramref name="value"/>.</summary>
    public FloatRange(float value)
        : this(value, value)
    {
    }

    public float Lerp(float t) => Min + (Max - Min) * t;
}
