namespace Oakhollow;

/// <summary>A span of floats to draw from, such as the volume or pitch of a sound.</summary>
public readonly record struct MinMaxRange(float Min, float Max)
{
    /// <summary>A value drawn uniformly from <see cref="Min"/> to <see cref="Max"/>, both included, by the engine's generator.</summary>
    public float RandomValue
    {
        get
        {
            // Next() spans 0 to int.MaxValue - 1; dividing by that top makes both ends reachable.
            var fraction = EngineRandom.Generator.Next() / (double)(int.MaxValue - 1);
            double min = Min;
            return (float)(min + (Max - min) * fraction);
        }
    }
}
