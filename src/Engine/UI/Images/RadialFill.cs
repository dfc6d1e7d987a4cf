using System.Numerics;
using Engine.Core;

namespace Engine.UI.Images;

/// <summary>
/// A fill that turns round the centre: one polygon per quarter of the rectangle, full quarters as they are and the
/// last one cut where the sweep ends. Angles are measured in the quarter's own square, so the corner is at 45°.
/// </summary>
internal static class RadialFill
{
    private const float QuarterTurn = MathF.PI / 2f;

    public static void Paint(PolygonWriter polygons, Rect drawn, float amount, FillOrigin origin, bool clockwise)
    {
        var half = drawn.Size / 2f;
        var start = SideIndex(origin);
        // Sides are numbered counter-clockwise; stepping back by one (three forward) turns clockwise.
        var step = clockwise ? 3 : 1;
        var quarters = amount * 4f;
        for (var k = 0; k < 4; k++)
        {
            var portion = Math.Clamp(quarters - k, 0f, 1f);
            if (portion <= 0f)
            {
                break;
            }
            var from = Axis((start + step * k) % 4, half);
            var towards = Axis((start + step * (k + 1)) % 4, half);
            Sector(polygons, drawn.Center, from, towards, portion, clockwise);
        }
    }

    private static void Sector(PolygonWriter polygons, Vector2 centre, Vector2 from, Vector2 towards, float portion, bool clockwise)
    {
        var angle = portion * QuarterTurn;
        var edge = centre + from;
        Vector2 corner;
        Vector2 end;
        if (angle <= QuarterTurn / 2f)
        {
            corner = end = edge + MathF.Tan(angle) * towards;
        }
        else
        {
            corner = edge + towards;
            end = centre + MathF.Tan(QuarterTurn - angle) * from + towards;
        }
        if (clockwise)
        {
            polygons.Polygon(centre, edge, corner, end);
        }
        else
        {
            polygons.Polygon(end, corner, edge, centre);
        }
    }

    private static int SideIndex(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0,
        FillOrigin.Top => 1,
        FillOrigin.Left => 2,
        _ => 3,
    };

    private static Vector2 Axis(int side, Vector2 half) => side switch
    {
        0 => new Vector2(half.X, 0f),
        1 => new Vector2(0f, half.Y),
        2 => new Vector2(-half.X, 0f),
        _ => new Vector2(0f, -half.Y),
    };
}
