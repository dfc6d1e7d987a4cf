namespace ContentBuilder.Sound;

/// <summary>One overtone of a tone: its frequency as a multiple of the fundamental, its level and how much faster it dies away.</summary>
public readonly record struct Partial(float Ratio, float Gain, float DecayScale = 1f);
