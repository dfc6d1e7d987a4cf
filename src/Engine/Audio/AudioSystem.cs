namespace Engine.Audio;

/// <summary>The host's audio: sources, mixer groups and snapshots over one device.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(IAudioDevice device) => Device = device;

    public IAudioDevice Device { get; }

    /// <summary>Frame step 7: plays what was requested this frame.</summary>
    internal void EndFrame()
    {
    }
}
