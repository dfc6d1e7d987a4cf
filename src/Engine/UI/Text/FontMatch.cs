using System.Globalization;

namespace Engine.UI.Text;

/// <summary>
/// What fontconfig answered for a pattern, as printed by <see cref="FontconfigMatcher.Format"/>: the font's family
/// names, its weight and its file. fontconfig always answers with its nearest font, so callers check the family.
/// </summary>
public sealed record FontMatch(IReadOnlyList<string> Families, int Weight, string File)
{
    /// <summary>fontconfig's weight for bold faces.</summary>
    public const int BoldWeight = 200;

    public bool IsBold => Weight >= BoldWeight;

    public bool IsFamily(string family)
    {
        foreach (var name in Families)
        {
            if (string.Equals(name, family, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Reads the three lines fc-match printed; null when they are not there.</summary>
    public static FontMatch? Parse(string? output)
    {
        if (output is null)
        {
            return null;
        }
        var lines = output.Split('\n');
        if (lines.Length < 3 || lines[0].Length == 0 || lines[2].Trim().Length == 0)
        {
            return null;
        }
        // A variable font prints its weight as a range such as "[200 1000]"; its default instance is what loads.
        var weight = int.TryParse(lines[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
        var families = lines[0].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return new FontMatch(families, weight, lines[2].Trim());
    }
}
