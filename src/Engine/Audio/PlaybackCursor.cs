namespace Engine.Audio;

/// <summary>Where a voice is in its clip; moves with real time times pitch, so pausing the game does not hold it.</summary>
internal struct PlaybackCursor
{
    // Summed in double so a clip of whole frames ends on the frame it should, not one later.
    private double seconds;

    public readonly float Seconds => (float)seconds;

    /// <summary>Moves on by one frame; false once a voice that does not loop has reached its clip's end.</summary>
    public bool Advance(float unscaledDeltaTime, float pitch, float clipSeconds, bool loop)
    {
        seconds += (double)unscaledDeltaTime * pitch;
        if (seconds < clipSeconds)
        {
            return true;
        }
        if (!loop || clipSeconds <= 0f)
        {
            seconds = clipSeconds;
            return false;
        }
        seconds %= clipSeconds;
        return true;
    }

    public void Reset() => seconds = 0;
}
