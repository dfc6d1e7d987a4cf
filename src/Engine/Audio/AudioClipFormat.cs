namespace Engine.Audio;

/// <summary>How a clip's bytes are encoded; the device decodes them.</summary>
public enum AudioClipFormat
{
    Wav,
    Ogg,
}
