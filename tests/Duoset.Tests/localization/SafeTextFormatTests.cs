/*
 * Checks the limits on format items, both through a string table with Loc.GetStringFormat and
 * directly with SafeTextFormat.Format. Each test gets its own host and log, and the log shows
 * whether an item was refused. Reports are made once per text, and the same text occurs in both
 * tests, so the memory of what was reported must not carry over from one test to the next.
 */
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using Oakhollow.TarnLocalization;
using static Duoset.Tests.Localization.LocalizationLog;
using Loc = Oakhollow.TarnLocalization.Localization;

namespace Duoset.Tests.Localization;

/// <summary>Format items of string table cells that would pad or print without end: refused, shown as written, logged once.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SafeTextFormatTests : GameStaticsTest, IDisposable
{
    /// <summary>
    /// A fragment of the refusal message; refusals for width are recognised by it as well.
    /// </summary>
    private const string Refused = "digits of precision";

    private readonly LocalizationLog log;

    public SafeTextFormatTests() => log = new LocalizationLog();

    /// <summary>cell: the table's text; then what shows with the arguments 7 and 2, and whether the refusal is logged.</summary>
    public static TheoryData<string, string, bool> Cells => new()
    {
        { "{0:D999999999}", "{0:D999999999}", true },
        { "{0:d999999999}", "{0:d999999999}", true },
        { "{0:X999999999}", "{0:X999999999}", true },
        { "{0:F2147483648}", "{0:F2147483648}", true },
        { "{0:N65}", "{0:N65}", true },
        { "{0,999999}", "{0,999999}", true },
        { "{0,-999999}", "{0,-999999}", true },
        { "{0, - 999999 }", "{0, - 999999 }", true },
        { "{0,99999999999}", "{0,99999999999}", true },
        { "{0,257}", "{0,257}", true },
        { "{0 , 999999 :D3}", "{0 , 999999 :D3}", true },
        { "Cards: {0:D999999999} of {1}", "Cards: {0:D999999999} of 2", true },
        { "{1}-{0,999999}-{1}", "2-{0,999999}-2", true },
        { "{0:D64}", new string('0', 63) + "7", false },
        { "{0,256}", new string(' ', 255) + "7", false },
        { "{0:0000}", "0007", false },
        { "{0:D999999}", "{0:D999999}", true },
        { "{{0:D999999999}}", "{0:D999999999}", false },
        { "{0:D999999999", "{0:D999999999", false },
        { "{0:D999999999}{2}", "{0:D999999999}{2}", true },
    };

    /// <summary>
    /// The bounds are inclusive: D64 gives 63 zeros and a 7, and width 256 gives 255 spaces and a
    /// 7, while N65 and width 257 are refused. A refused item stays as written and the others are
    /// still filled, unless an argument is missing, as with {2}, when the whole text stays raw.
    /// Doubled braces are literal text, so nothing is refused there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cells))]
    public void AnItemBeyondTheWidthOrPrecisionBoundIsShownAsWrittenAndTheRestFilled(string cell, string expected, bool refused)
    {
        Loc.SetLanguage("en");
        Loc.AddStringTable(Table("MasterStringTable.tarn.txt", "key\ten", "Count\t" + cell));

        // The arguments are 7 for {0} and 2 for {1}; there is none for {2}.
        Assert.Equal(expected, Loc.GetStringFormat("Count", 7, 2));
        Assert.Equal(refused, log.Contains(Refused));
    }

    [Fact]
    public void ARefusedTextIsLoggedOnceHoweverOftenItIsFormatted()
    {
        // Two different bad texts, formatted three times each, must leave one line each: one for
        // the refused precision, one for the unclosed brace.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal("{0:D999999999}", SafeTextFormat.Format("{0:D999999999}", 7));
            Assert.Equal("{0", SafeTextFormat.Format("{0", 7));
        }

        Assert.Single(log.Test.LogLines.Lines, line => line.Message.Contains(Refused, StringComparison.Ordinal));
        Assert.Single(log.Test.LogLines.Lines, line => line.Message.Contains("does not fit", StringComparison.Ordinal));
        // This covers the whole log, so any additional line below error level would fail the test
        // as well.
        Assert.All(log.Test.LogLines.Lines, line => Assert.Equal(LogLevel.Error, line.Level));
    }

    /// <summary>
    /// Closes the host before the inherited Dispose, which the plain call reaches, runs its own
    /// cleanup.
    /// </summary>
    void IDisposable.Dispose()
    {
        log.Dispose();
        Dispose();
    }
}
