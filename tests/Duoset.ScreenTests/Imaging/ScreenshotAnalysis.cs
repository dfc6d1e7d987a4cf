namespace Duoset.ScreenTests.Imaging;

/// <summary>Measurements on screenshots: what stands out from a background, and where two frames differ.</summary>
public static class ScreenshotAnalysis
{
    /// <summary>Connected regions (4-neighbour) of pixels further than <paramref name="threshold"/> from <paramref name="background"/>.</summary>
    public static List<Region> RegionsStandingOut(Screenshot shot, Rgba background, int threshold, int minimumPixels) =>
        RegionsWhere(shot, pixel => pixel.DistanceTo(background) > threshold, minimumPixels);

    /// <summary>Connected regions (4-neighbour) of pixels that <paramref name="belongs"/> accepts, of at least <paramref name="minimumPixels"/>.</summary>
    public static List<Region> RegionsWhere(Screenshot shot, Func<Rgba, bool> belongs, int minimumPixels)
    {
        var seen = new bool[shot.Width * shot.Height];
        var regions = new List<Region>();
        var stack = new Stack<(int X, int Y)>();
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                if (seen[y * shot.Width + x] || !belongs(shot[x, y]))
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
                        if (belongs(shot[nx, ny]))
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

    /// <summary>How many pixels of the shot <paramref name="counts"/> accepts.</summary>
    public static int Count(Screenshot shot, Func<Rgba, bool> counts)
    {
        var count = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                count += counts(shot[x, y]) ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>How many pixels differ by more than <paramref name="threshold"/> between two shots of one size.</summary>
    public static int Differing(Screenshot first, Screenshot second, int threshold) =>
        Changed(first, second, new Region(0, 0, first.Width - 1, first.Height - 1, first.Width * first.Height), threshold);

    /// <summary>The share of pixels inside <paramref name="area"/> that differ by more than <paramref name="threshold"/> between two shots.</summary>
    public static double ChangedShare(Screenshot before, Screenshot after, Region area, int threshold)
    {
        var total = Math.Max(0, area.Width) * Math.Max(0, area.Height);
        return total == 0 ? 0 : (double)Changed(before, after, area, threshold) / total;
    }

    private static int Changed(Screenshot before, Screenshot after, Region area, int threshold)
    {
        var changed = 0;
        for (var y = area.Top; y <= area.Bottom; y++)
        {
            for (var x = area.Left; x <= area.Right; x++)
            {
                if (before[x, y].DistanceTo(after[x, y]) > threshold)
                {
                    changed++;
                }
            }
        }
        return changed;
    }

    /// <summary>
    /// The mean hue, in degrees, of the clearly coloured opaque pixels inside <paramref name="area"/> (the whole shot
    /// when null), and how many there were: what a motif looks like, whatever white or grey lies around it.
    /// </summary>
    public static (double Hue, int Pixels) ColouredHue(Screenshot shot, Region? area = null, double minimumSaturation = 0.45)
    {
        area ??= new Region(0, 0, shot.Width - 1, shot.Height - 1, shot.Width * shot.Height);
        double sumX = 0, sumY = 0;
        var pixels = 0;
        for (var y = area.Top; y <= area.Bottom; y++)
        {
            for (var x = area.Left; x <= area.Right; x++)
            {
                var pixel = shot[x, y];
                var max = Math.Max(pixel.R, Math.Max(pixel.G, pixel.B));
                var min = Math.Min(pixel.R, Math.Min(pixel.G, pixel.B));
                if (pixel.A < 200 || max < 60 || (max - min) / (double)max < minimumSaturation)
                {
                    continue;
                }
                var hue = Hue(pixel, max, min) * Math.PI / 180.0;
                sumX += Math.Cos(hue);
                sumY += Math.Sin(hue);
                pixels++;
            }
        }
        var mean = Math.Atan2(sumY, sumX) * 180.0 / Math.PI;
        return (mean < 0 ? mean + 360.0 : mean, pixels);
    }

    /// <summary>The mean colour of the opaque pixels inside <paramref name="area"/> (the whole shot when null).</summary>
    public static (double R, double G, double B) MeanColour(Screenshot shot, Region? area = null)
    {
        area ??= new Region(0, 0, shot.Width - 1, shot.Height - 1, shot.Width * shot.Height);
        double r = 0, g = 0, b = 0;
        var pixels = 0;
        for (var y = area.Top; y <= area.Bottom; y++)
        {
            for (var x = area.Left; x <= area.Right; x++)
            {
                var pixel = shot[x, y];
                if (pixel.A < 200)
                {
                    continue;
                }
                r += pixel.R;
                g += pixel.G;
                b += pixel.B;
                pixels++;
            }
        }
        return pixels == 0 ? (0, 0, 0) : (r / pixels, g / pixels, b / pixels);
    }

    public static double ColourDistance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    /// <summary>How far apart two hues are around the colour wheel, 0 to 180 degrees.</summary>
    public static double HueDistance(double a, double b)
    {
        var difference = Math.Abs(a - b) % 360.0;
        return difference > 180.0 ? 360.0 - difference : difference;
    }

    private static double Hue(Rgba pixel, int max, int min)
    {
        double delta = max - min;
        var hue = max == pixel.R ? (pixel.G - pixel.B) / delta
            : max == pixel.G ? 2.0 + (pixel.B - pixel.R) / delta
            : 4.0 + (pixel.R - pixel.G) / delta;
        return (hue * 60.0 + 360.0) % 360.0;
    }
}
