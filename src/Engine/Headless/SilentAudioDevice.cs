using Engine.Audio;

namespace Engine.Headless;

/// <summary>An audio output that plays nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAvailable => false;
}
