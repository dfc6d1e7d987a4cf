using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>The card model: square, with rounded corners and a little thickness, all in proportion to its size.</summary>
public static class CardModelMesh
{
    public const float ThicknessShare = 0.025f;
    public const float CornerShare = 0.09f;

    public static Mesh Create(float cardSize) =>
        Mesh.CreateCard(cardSize, cardSize, cardSize * ThicknessShare, cardSize * CornerShare, cornerSegments: 5, name: $"Card {cardSize:0.###}");
}
