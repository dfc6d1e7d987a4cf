using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>
/// The card model: a square slab with rounded corners and a little thickness, all in proportion to its size,
/// the face picture on its top and the back picture on its bottom and edges.
/// </summary>
public static class CardModelMesh
{
    public const float ThicknessShare = 0.025f;
    public const float CornerShare = 0.09f;

    /// <summary>The sub-mesh that carries the face picture (the +Y side).</summary>
    public const int FaceSubMesh = Mesh.SlabTopSubMesh;

    /// <summary>The sub-mesh that carries the back picture (the −Y side and the edges).</summary>
    public const int BackSubMesh = Mesh.SlabBottomSubMesh;

    public static Mesh Create(float cardSize) =>
        Mesh.CreateRoundedSlab(cardSize, cardSize, cardSize * ThicknessShare, cardSize * CornerShare, cornerSegments: 5, name: $"Card {cardSize:0.###}");
}
