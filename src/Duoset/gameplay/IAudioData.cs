using Engine.Audio;

namespace Brookmere.Duoset;

/// <summary>Card data that has a sound to play when the card is revealed.</summary>
public interface IAudioData
{
    AudioClip? AudioClip { get; }
}
