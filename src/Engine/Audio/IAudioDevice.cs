namespace Engine.Audio;

/// <summary>Where sound comes out: the Raylib device, or a recorder on the headless backend.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }
}
