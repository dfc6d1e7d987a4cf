/*
 * Sets up the number display, the comparison table and the pile display by hand, without a scene
 * or host, and compares the text, key or height each one returns. The tests share no objects. One
 * of them swaps the current culture and has to put it back.
 */
using System.Globalization;
using Brookmere.Duoset.Statistics;

namespace Duoset.Tests.Statistics;

/// <summary>How the statistics screen writes its numbers and chooses its pile comparison.</summary>
public sealed class StatisticsFormatTests
{
    /// <summary>
    /// The limit is exclusive: 999 under a limit of 1000 keeps its digits, while 1000 is already
    /// capped. The capped text is made of nines and is not the limit less one, so a limit of 3
    /// turns 15 into +9 rather than +2.
    /// </summary>
    [Theory]
    [InlineData(0, "0000", 1000, "0000")]
    [InlineData(42, "0000", 1000, "0042")]
    [InlineData(999, "0000", 1000, "0999")]
    [InlineData(1000, "0000", 1000, "+0999")]
    [InlineData(123456, "0000", 1000, "+0999")]
    [InlineData(9999, "0000", 10000, "9999")]
    [InlineData(12345, "0000", 10000, "+9999")]
    [InlineData(12345, "#,##0", 100000, "12,345")]
    [InlineData(15, "0", 3, "+9")]
    [InlineData(-4, "0000", 1000, "-0004")]
    public void ANumberShowsItsDigitsBelowTheLimitAndAPlusBeyondIt(int number, string format, int upperLimit, string shown)
    {
        var display = new StatisticsNumberDisplay { NumberFormat = format, UpperLimit = upperLimit };

        Assert.Equal(shown, display.Format(number));
    }

    [Theory]
    [InlineData(".", "\u2212")]
    [InlineData("\u00A0", "-")]
    [InlineData("'", "\u200F-")]
    public void DigitsReadTheSameWhateverTheCurrentCultureWritesBetweenThem(string groupSeparator, string negativeSign)
    {
        var before = CultureInfo.CurrentCulture;
        // InvariantCulture itself is read-only, so its separators can be changed only on a clone.
        var local = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        local.NumberFormat.NumberGroupSeparator = groupSeparator;
        local.NumberFormat.NegativeSign = negativeSign;
        try
        {
            CultureInfo.CurrentCulture = local;
            var display = new StatisticsNumberDisplay { NumberFormat = "#,##0", UpperLimit = 100000 };

            Assert.Equal(("12,345", "+99,999", "-3"), (display.Format(12345), display.Format(100000), display.Format(-3)));
        }
        finally
        {
            // Restored even when the assertion throws, so that later tests do not run under the
            // altered culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The comparison is strict: height 2 does not pass the threshold of 2 and keeps the fallback
    /// key, while 3 passes it.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, CardPileComparisonTable.FallbackKey)]
    [InlineData(2, CardPileComparisonTable.FallbackKey)]
    [InlineData(3, CardPileComparisonTable.HigherThanCardsKey)]
    [InlineData(5000, CardPileComparisonTable.HigherThanCardsKey)]
    public void TheNewTableComparesAboveNoughtAndAboveTwoMillimetres(int height, string key)
    {
        var table = new CardPileComparisonTable();

        Assert.Equal((2, key), (table.EntryCount, table.GetLocalizationKey(height)));
    }

    [Theory]
    [InlineData(10, "")]
    [InlineData(11, "ten")]
    [InlineData(51, "fifty")]
    [InlineData(101, "hundred")]
    public void TheHighestThresholdBelowTheHeightWinsInAnyOrderTheFirstOfEqualOnes(int height, string key)
    {
        // The entries are unsorted and hold duplicates on purpose. Height 51 passes 10 and both
        // fifties, and the fifty listed first wins; height 10 is not above 10 and gets an empty
        // key.
        var table = new CardPileComparisonTable
        {
            Entries = [new(100, "hundred"), new(10, "ten"), new(50, "fifty"), new(50, "other fifty"), new(100, "other hundred")],
        };

        Assert.Equal(key, table.GetLocalizationKey(height));
    }

    /// <summary>
    /// Half values show the rounding: 5 cards of 0.5 make 2.5 and give 2, 7 cards make 3.5 and give
    /// 4. A zero or negative thickness still yields 1 millimetre.
    /// </summary>
    [Theory]
    [InlineData(1f, 7, 7)]
    [InlineData(0.5f, 5, 2)]
    [InlineData(0.5f, 7, 4)]
    [InlineData(0.3f, 100, 30)]
    [InlineData(0f, 1000, 1)]
    [InlineData(-2f, 1000, 1)]
    public void APileIsAsHighAsItsCardsInWholeMillimetresHalvesToTheEvenNeighbour(float thickness, int cards, int millimetres)
    {
        var display = new CardPileComparisonDisplay { CardThickness = thickness };

        Assert.Equal(millimetres, display.PileHeight(cards));
    }
}
