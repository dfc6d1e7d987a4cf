namespace Engine.Audio;

/// <summary>Mixer volumes in decibels and the linear gains they stand for.</summary>
public static class Decibels
{
    /// <summary>At or below this a group is silent, not merely quiet.</summary>
    public const float Silence = -80f;

    /// <summary>The loudest a group may be turned up.</summary>
    public const float Maximum = 20f;

    public static float Clamp(float decibels) => Math.Clamp(decibels, Silence, Maximum);

    public static float ToGain(float decibels) => decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);
}
