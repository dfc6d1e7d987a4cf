namespace Engine.Audio;

/// <summary>A device's name for one sound it is playing; only meaningful to the device that gave it.</summary>
public readonly record struct AudioVoiceId(int Value);
