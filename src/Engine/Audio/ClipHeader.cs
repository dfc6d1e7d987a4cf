namespace Engine.Audio;

/// <summary>What a clip's file header says about its audio.</summary>
internal readonly record struct ClipHeader(AudioClipFormat Format, int Channels, int SampleRate, long SampleFrames);
