using System.Globalization;
using Engine.UI.Text;

namespace Brookmere.Duoset.Statistics;

/// <summary>A counter on the statistics screen: a fixed number of digits, and "+" with the largest shown number beyond its limit.</summary>
public sealed class StatisticsNumberDisplay
{
    public const int LowestUpperLimit = 10;

    private int upperLimit = 1000;

    public Label? Label { get; set; }

    /// <summary>A .NET number format; "0000" shows at least four digits with leading zeros.</summary>
    public string NumberFormat { get; set; } = "0000";

    /// <summary>The first number shown as "+" and the one below it; never below <see cref="LowestUpperLimit"/>.</summary>
    public int UpperLimit
    {
        get => upperLimit;
        set => upperLimit = Math.Max(LowestUpperLimit, value);
    }

    public void Display(int number)
    {
        if (Label is not null)
        {
            Label.Text = Format(number);
        }
    }

    /// <summary>Digits read the same in every language, so the culture is fixed.</summary>
    public string Format(int number) =>
        number < UpperLimit
            ? number.ToString(NumberFormat, CultureInfo.InvariantCulture)
            : "+" + (UpperLimit - 1).ToString(NumberFormat, CultureInfo.InvariantCulture);
}
