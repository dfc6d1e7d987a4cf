namespace Duoset.ScreenTests.Imaging;

/// <summary>Measurements on screenshots: what stands out from a background, and where two frames differ.</summary>
public static class ScreenshotAnalysis
{
    /// <summary>Connected regions (4-neighbour) of pixels further than <paramref name="threshold"/> from <paramref name="background"/>.</summary>
    public static List<Region> RegionsStandingOut(Screenshot shot, Rgba background, int threshold, int minimumPixels)
    {
        var seen = new bool[shot.Width * shot.Height];
        var regions = new List<Region>();
        var stack = new Stack<(int X, int Y)>();
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                if (seen[y * shot.Width + x] || shot[x, y].DistanceTo(background) <= threshold)
                {
                    continue;
                }
                int left = x, right = x, top = y, bottom = y, count = 0;
                stack.Push((x, y));
                seen[y * shot.Width + x] = true;
                while (stack.Count > 0)
                {
                    var (px, py) = stack.Pop();
                    count++;
                    left = Math.Min(left, px);
                    right = Math.Max(right, px);
                    top = Math.Min(top, py);
                    bottom = Math.Max(bottom, py);
                    foreach (var (nx, ny) in new[] { (px + 1, py), (px - 1, py), (px, py + 1), (px, py - 1) })
                    {
                        if (nx < 0 || ny < 0 || nx >= shot.Width || ny >= shot.Height || seen[ny * shot.Width + nx])
                        {
                            continue;
                        }
                        if (shot[nx, ny].DistanceTo(background) > threshold)
                        {
                            seen[ny * shot.Width + nx] = true;
                            stack.Push((nx, ny));
                        }
                    }
                }
                if (count >= minimumPixels)
                {
                    regions.Add(new Region(left, top, right, bottom, count));
                }
            }
        }
        return regions;
    }

    /// <summary>The share of pixels inside <paramref name="area"/> that differ by more than <paramref name="threshold"/> between two shots.</summary>
    public static double ChangedShare(Screenshot before, Screenshot after, Region area, int threshold)
    {
        var changed = 0;
        var total = 0;
        for (var y = area.Top; y <= area.Bottom; y++)
        {
            for (var x = area.Left; x <= area.Right; x++)
            {
                total++;
                if (before[x, y].DistanceTo(after[x, y]) > threshold)
                {
                    changed++;
                }
            }
        }
        return total == 0 ? 0 : (double)changed / total;
    }
}
