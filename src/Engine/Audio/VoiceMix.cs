namespace Engine.Audio;

/// <summary>
/// How loud, how fast and where a voice sounds: <see cref="Gain"/> is linear (mixer path included),
/// <see cref="Pitch"/> 1 is the clip's own speed, <see cref="Pan"/> runs from -1 (left) to +1 (right).
/// </summary>
public readonly record struct VoiceMix(float Gain, float Pitch, float Pan);
