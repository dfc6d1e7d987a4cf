using System.Text.RegularExpressions;
using Duoset.ScreenTests.Imaging;

namespace Duoset.ScreenTests.Menu;

/// <summary>
/// Where the menu says it put its controls: the log lines "name@x,y,w,h" (window pixels from the top-left) that
/// the main menu, the detail view and the game preparation write once laid out, read back as regions.
/// </summary>
public static partial class MenuLayout
{
    /// <summary>The controls of the last line that starts with <paramref name="prefix"/>, by name in order.</summary>
    public static List<(string Name, Region Area)> Controls(string printed, string prefix)
    {
        var line = printed.Split('\n').LastOrDefault(text => text.Contains(prefix, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"the game wrote no line with '{prefix}':\n{printed}");
        return [.. Placed().Matches(line).Select(match => (match.Groups["name"].Value, Area(match)))];
    }

    public static Region Find(string printed, string prefix, string name) =>
        Controls(printed, prefix).First(control => control.Name == name).Area;

    /// <summary>The share of the pixels of <paramref name="area"/> further than <paramref name="threshold"/> from <paramref name="background"/>.</summary>
    public static double InkShare(Screenshot shot, Region area, Rgba background, int threshold)
    {
        var ink = 0;
        var all = 0;
        for (var y = Math.Max(0, area.Top); y <= Math.Min(shot.Height - 1, area.Bottom); y++)
        {
            for (var x = Math.Max(0, area.Left); x <= Math.Min(shot.Width - 1, area.Right); x++)
            {
                all++;
                if (shot[x, y].DistanceTo(background) > threshold)
                {
                    ink++;
                }
            }
        }
        return all == 0 ? 0 : ink / (double)all;
    }

    private static Region Area(Match match)
    {
        int Value(string group) => int.Parse(match.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture);
        var (x, y, width, height) = (Value("x"), Value("y"), Value("w"), Value("h"));
        return new Region(x, y, x + width - 1, y + height - 1, width * height);
    }

    [GeneratedRegex(@"(?<name>[^\s@]+)@(?<x>-?\d+),(?<y>-?\d+),(?<w>\d+),(?<h>\d+)")]
    private static partial Regex Placed();
}
