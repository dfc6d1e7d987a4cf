namespace Engine.Core;

/// <summary>
/// The host's clock. Advanced once per frame by the host with the delta its backend measured
/// (or the fixed delta of a headless run); nothing else moves it.
/// </summary>
public sealed class FrameClock
{
    private float timeScale = 1f;

    /// <summary>Longest delta a single frame may report, so a stall does not teleport animations.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 10f;

    /// <summary>Seconds of the current frame, multiplied by <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, unaffected by <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the host started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since the host started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or more.");
            }
            timeScale = value;
        }
    }

    internal void BeginFrame(float measuredDelta)
    {
        var delta = Math.Clamp(measuredDelta, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = delta;
        DeltaTime = delta * timeScale;
        UnscaledTime += delta;
        Time += DeltaTime;
        FrameCount++;
    }
}
