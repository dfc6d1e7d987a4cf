/*
 * Checks at which moments a card set counts as available, and how sets are ordered by release
 * date. The moments are named in words and turned into UTC times by At, so the rows of Windows can
 * be read as plain statements.
 */
using Brookmere.Duoset;
using static Duoset.Tests.Content.MetadataText;

namespace Duoset.Tests.Content;

public sealed class AvailabilityTests
{
    private static readonly DateTime Start = new(2024, 3, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime End = new(2024, 4, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Offsets from the window's start and end; "start"/"end" say which date the entry has.</summary>
    public static TheoryData<string, bool, string, bool> Windows => new()
    {
        { "both", true, "start - 1 s", false },
        { "both", true, "start", true },
        { "both", true, "start + 1 s", true },
        { "both", true, "end - 1 tick", true },
        { "both", true, "end", false },
        { "both", true, "end + 1 s", false },
        { "both", false, "start + 1 s", false },
        { "start", true, "start - 1 s", true },
        { "start", true, "end + 1 s", true },
        { "end", true, "end + 1 s", true },
        { "none", true, "start", true },
        { "none", false, "start", false },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void ASetIsAvailableFromItsStartInclusiveToItsEndExclusiveInUtc(string dates, bool available, string moment, bool expected)
    {
        // The dates form a window only as a pair: a set with just a start is available before it,
        // and one with just an end is available after it. A false flag wins over any date.
        var cardSet = new CardSetMetaData(
            Alpha,
            dates is "both" or "start" ? Start : null,
            dates is "both" or "end" ? End : null,
            available);

        Assert.Equal(expected, cardSet.CheckAvailability(At(moment)));
    }

    [Fact]
    public void SortingByReleaseDatePutsTheNewestFirstKeepsTiesInFileOrderAndLeavesOutWhatIsNotAvailable()
    {
        var repository = new MetadataRepository(
        [
            new CardSetMetaData(Alpha, Year(2019)),
            new CardSetMetaData(Beta, Year(2021)),
            new CardSetMetaData("cardset.withdrawn.00009.0", Year(2022), Available: false),
            new CardSetMetaData(Gamma, Year(2020)),
            new CardSetMetaData(Delta, Year(2021)),
            new CardSetMetaData("cardset.undated.00008.0"),
            new CardSetMetaData("cardset.expired.00007.0", Year(2022), Year(2023)),
        ]);

        // The withdrawn and expired sets date from 2022 and would lead the list if they were not
        // dropped. Beta and Delta share 2021 and keep their file order; the undated set comes
        // last.
        var sorted = repository.SortByReleaseDate(At("start"));

        Assert.Equal([Beta, Delta, Gamma, Alpha, "cardset.undated.00008.0"], sorted.Select(static cardSet => cardSet.ID));
    }

    private static DateTime Year(int year) => new(year, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A tick is the smallest step of a DateTime, so "end - 1 tick" is the last moment inside the
    /// window. An unknown name throws, so a mistyped row fails instead of testing some other time.
    /// </summary>
    private static DateTime At(string moment) => moment switch
    {
        "start" => Start,
        "start - 1 s" => Start.AddSeconds(-1),
        "start + 1 s" => Start.AddSeconds(1),
        "end" => End,
        "end - 1 tick" => End.AddTicks(-1),
        "end + 1 s" => End.AddSeconds(1),
        _ => throw new ArgumentOutOfRangeException(nameof(moment), moment, "No such moment."),
    };
}
