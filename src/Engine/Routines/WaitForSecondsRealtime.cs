namespace Engine.Routines;

/// <summary>Yielded by a routine to resume once this many seconds have passed, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
