namespace Engine.Tweens;

/// <summary>
/// An authored curve: keys with values and tangents, joined by cubic Hermite segments and flat beyond the
/// first and last key. As a tween's ease it maps the tween's normalised time (0 to 1) to its progress.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    /// <summary>A curve through <paramref name="keys"/>, in any order; keys at the same time keep their given order.</summary>
    public AnimationCurve(IEnumerable<Keyframe> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        this.keys = [.. keys.OrderBy(static key => key.Time)];
        if (this.keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }
        foreach (var key in this.keys)
        {
            if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value) || !float.IsFinite(key.InTangent) || !float.IsFinite(key.OutTangent))
            {
                throw new ArgumentException($"Curve key {key} has a number that is not finite.", nameof(keys));
            }
        }
    }

    public AnimationCurve(params Keyframe[] keys)
        : this((IEnumerable<Keyframe>)keys)
    {
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>A straight line from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = (valueEnd - valueStart) / RequireSpan(timeStart, timeEnd);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>An S-curve between two keys with flat tangents: slow out of the first, slow into the second.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        RequireSpan(timeStart, timeEnd);
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    public float Evaluate(float time)
    {
        var last = keys.Length - 1;
        if (!(time > keys[0].Time))
        {
            return keys[0].Value;
        }
        if (time >= keys[last].Time)
        {
            return keys[last].Value;
        }
        // Binary search for the segment [low, low + 1] holding the time.
        var low = 0;
        var high = last;
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (keys[middle].Time <= time)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }
        return Hermite(keys[low], keys[high], time);
    }

    private static float Hermite(Keyframe from, Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        var s = (time - from.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * from.Value
            + (s3 - 2f * s2 + s) * span * from.OutTangent
            + (-2f * s3 + 3f * s2) * to.Value
            + (s3 - s2) * span * to.InTangent;
    }

    private static float RequireSpan(float timeStart, float timeEnd)
    {
        if (!(timeEnd > timeStart))
        {
            throw new ArgumentException($"The end time {timeEnd} must come after the start time {timeStart}.", nameof(timeEnd));
        }
        return timeEnd - timeStart;
    }
}
