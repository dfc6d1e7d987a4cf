namespace Engine.Platform;

/// <summary>The wall clock (calendar date and time), kept apart from the frame clock so tests can set it.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    DateTime Now { get; }
}
