using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>A card whose face is a picture.</summary>
public sealed class ImageCardData : CardData, IMotifData
{
    public Texture? Motif { get; init; }

    public override object? MainAsset => Motif;
}
