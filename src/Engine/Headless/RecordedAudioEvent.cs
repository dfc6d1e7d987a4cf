using Engine.Audio;

namespace Engine.Headless;

/// <summary>
/// One request the recording device received, in host frame <see cref="Frame"/>. Every event carries its voice's
/// clip, loop flag and group path and the mix in force after it; a load has no voice.
/// </summary>
public readonly record struct RecordedAudioEvent(
    AudioEventKind Kind,
    long Frame,
    AudioVoiceId Voice,
    string ClipName,
    float Gain,
    float Pitch,
    float Pan,
    bool Loop,
    string GroupPath);
