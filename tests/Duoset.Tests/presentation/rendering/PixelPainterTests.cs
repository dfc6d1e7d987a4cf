using System.Numerics;
using Brookmere.Duoset;

namespace Duoset.Tests.Presentation.Rendering;

public sealed class PixelPainterTests
{
    // An L: the square of 10 with its top-right quarter cut away, so one corner points inwards.
    private static readonly Vector2[] Ell = [new(0f, 0f), new(10f, 0f), new(10f, 5f), new(5f, 5f), new(5f, 10f), new(0f, 10f)];

    [Theory]
    [InlineData(2.5f, 2.5f, -2.5f)]
    [InlineData(7.5f, 2.5f, -2.5f)]
    [InlineData(15f, 2.5f, 5f)]
    [InlineData(5f, -2f, 2f)]
    // In the cut-away quarter: outside, nearest the inner corner's edges.
    [InlineData(8f, 8f, 3f)]
    [InlineData(6f, 9f, 1f)]
    [InlineData(13f, 9f, 5f)]
    public void APolygonsDistanceIsNegativeInsideAndPositiveOutsideAlsoWhereItBendsInwards(float x, float y, float distance)
    {
        Assert.Equal(distance, PixelPainter.Polygon(new Vector2(x, y), Ell), 3);
    }
}
