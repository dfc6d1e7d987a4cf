using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>Card data that has a picture to show on its face.</summary>
public interface IMotifData
{
    Texture? Motif { get; }

    Texture? BacksideTexture { get; }
}
