namespace Engine.Platform;

/// <summary>A clock that stands still until it is set or advanced; for tests and repeatable runs.</summary>
public sealed class ManualClock : IClock
{
    private DateTime utcNow;

    public ManualClock(DateTime utcNow) => UtcNow = utcNow;

    /// <summary>A time of unspecified kind is taken as UTC.</summary>
    public DateTime UtcNow
    {
        get => utcNow;
        set => utcNow = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public DateTime Now => utcNow.ToLocalTime();

    public void Advance(TimeSpan duration) => utcNow += duration;
}
