using Engine.Audio;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>A card that plays a sound when revealed and shows a picture while it does.</summary>
public sealed class AudioCardData : CardData, IAudioData, IMotifData
{
    public AudioClip? AudioClip { get; init; }

    public Texture? Motif { get; init; }

    public override object? MainAsset => AudioClip;
}
