namespace Engine.Headless;

/// <summary>What the audio system asked of the recording device.</summary>
public enum AudioEventKind
{
    Load,
    Play,
    Update,
    Pause,
    Resume,
    Stop,
}
