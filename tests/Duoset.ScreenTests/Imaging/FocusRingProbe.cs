using Engine.Core;
using Engine.UI.Theme;

namespace Duoset.ScreenTests.Imaging;

/// <summary>
/// Finds a focus ring outside a control by setting a screenshot with it beside one without it, along a line from
/// just inside the control's edge outwards, and measures the ring against what lies on either side of it.
/// </summary>
public static class FocusRingProbe
{
    // Farther than a ring and the gap before it reach, at the window sizes the tests use.
    private const int Reach = 48;

    // A pixel that moves less than this between the shots is taken as unchanged (tints fade, edges blend).
    private const int Changed = 60;

    /// <summary>Across the middle of the bottom edge of <paramref name="area"/>, downwards.</summary>
    public static FocusRingCrossing Below(Screenshot before, Screenshot after, Region area) =>
        Cross(before, after, area.Centre.X, area.Bottom - 2, 0, 1);

    /// <summary>Across the middle of the right edge of <paramref name="area"/>, rightwards.</summary>
    public static FocusRingCrossing RightOf(Screenshot before, Screenshot after, Region area) =>
        Cross(before, after, area.Right - 2, area.Centre.Y, 1, 0);

    private static FocusRingCrossing Cross(Screenshot before, Screenshot after, int x, int y, int dx, int dy)
    {
        var first = -1;
        var last = -1;
        for (var step = 1; step <= Reach; step++)
        {
            var (px, py) = (x + dx * step, y + dy * step);
            if (px < 0 || py < 0 || px >= after.Width || py >= after.Height)
            {
                break;
            }
            if (after[px, py].DistanceTo(before[px, py]) > Changed)
            {
                first = first < 0 ? step : first;
                last = step;
            }
            else if (first >= 0)
            {
                break;
            }
        }
        if (first < 0 || last + 1 > Reach)
        {
            return new FocusRingCrossing(0, 0f, 0f, $"no ring within {Reach} pixels of ({x}, {y})");
        }
        Rgba At(int step) => after[x + dx * step, y + dy * step];
        var (inside, outside) = (At(first - 1), At(last + 1));
        // The half of the ring nearer the control must stand out from it, the outer half from what lies beyond.
        var middle = (first + last) / 2;
        var againstInside = 0f;
        var againstOutside = 0f;
        for (var step = first; step <= last; step++)
        {
            if (step <= middle)
            {
                againstInside = MathF.Max(againstInside, (float)Contrast.Ratio(ColorOf(At(step)), ColorOf(inside)));
            }
            if (step >= middle)
            {
                againstOutside = MathF.Max(againstOutside, (float)Contrast.Ratio(ColorOf(At(step)), ColorOf(outside)));
            }
        }
        return new FocusRingCrossing(last - first + 1, againstInside, againstOutside,
            $"ring of {last - first + 1} px from ({x + dx * first}, {y + dy * first}) between {inside} and {outside}");
    }

    private static Color ColorOf(Rgba pixel) => Color.FromBytes(pixel.R, pixel.G, pixel.B);
}
