/*
 * Checks MetadataReader.Read, which turns metadata text into a MetadataRepository and adds a
 * reason to the caller's problem list for what it refuses. Faults have two levels: a bad entry is
 * skipped and the rest kept, while text that is not metadata as a whole gives null. The tests
 * build most inputs with MetadataText and compare both the entries kept and the problems reported.
 */
using System.Text.Json;
using Brookmere.Duoset;
using Engine.Platform;
using static Duoset.Tests.Content.MetadataText;

namespace Duoset.Tests.Content;

public sealed class MetadataReaderTests
{
    /// <summary>
    /// A kept id has a name that starts with a lower-case letter and may go on with digits, then
    /// exactly five ASCII digits, then a single digit. The rows with a trailing line break and with
    /// Arabic-Indic digits guard against a looser pattern match that would let them through.
    /// </summary>
    [Theory]
    [InlineData("cardset.alpha.00001.0", true)]
    [InlineData("cardset.space7.10007.9", true)]
    [InlineData("cardset.Alpha.00001.0", false)]
    [InlineData("cardset.alpha.0001.0", false)]
    [InlineData("cardset.alpha.000001.0", false)]
    [InlineData("cardset.alpha.00001.10", false)]
    [InlineData("cardset..00001.0", false)]
    [InlineData("cardset.7alpha.00001.0", false)]
    [InlineData("cardset.al pha.00001.0", false)]
    [InlineData("cardset.alpha.00001.0\n", false)]
    [InlineData("cardset.alpha.٠٠٠٠١.0", false)]
    [InlineData("cardset/../../alpha.00001.0", false)]
    [InlineData("set.alpha.00001.0", false)]
    [InlineData("", false)]
    public void OnlyIdsOfTheFormCardsetNameNumberVariantAreKept(string id, bool kept)
    {
        var problems = new List<string>();

        // Beta follows the tested id in the file, so a refused id must not cost its neighbour.
        var repository = MetadataReader.Read(With(Entry(id), Entry(Beta)), problems);

        Assert.NotNull(repository);
        Assert.Equal(kept ? [id, Beta] : [Beta], repository.CardSets.Select(static cardSet => cardSet.ID));
        Assert.Equal(kept ? 0 : 1, problems.Count(static problem => problem.Contains("is not of the form cardset.name.nnnnn.d")));
    }

    /// <summary>
    /// Each row is put between Beta and Gamma. The last row is well formed by itself and is
    /// unusable only because Beta is already listed.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":42}")]
    [InlineData("{\"id\":null}")]
    [InlineData("{}")]
    [InlineData("\"cardset.alpha.00001.0\"")]
    [InlineData("null")]
    [InlineData("{\"id\":\"cardset.alpha.00001.0\",\"releaseStartDate\":\"soon\"}")]
    [InlineData("{\"id\":\"cardset.alpha.00001.0\",\"releaseEndDate\":20211201}")]
    [InlineData("{\"id\":\"cardset.alpha.00001.0\",\"available\":\"no\"}")]
    [InlineData("{\"id\":\"cardset.beta.00002.0\"}")]
    public void AnUnusableEntryIsSkippedWithAReasonAndTheOthersAreKept(string entry)
    {
        var problems = new List<string>();

        var repository = MetadataReader.Read(With(Entry(Beta), entry, Entry(Gamma)), problems);

        Assert.Equal([Beta, Gamma], repository!.CardSets.Select(static cardSet => cardSet.ID));
        // The entry number is a zero-based position, so the middle entry is 1. The prefix compared
        // is 28 characters long; the reason after it varies by row.
        Assert.Equal("Card set entry 1 is skipped:", Assert.Single(problems)[..28]);
    }

    [Fact]
    public void MemberNamesInAnyCaseAreReadTheSameAndUnknownMembersAreIgnored()
    {
        const string text = """
            {"CARDSETS": [
              {"Id": "cardset.alpha.00001.0", "ReleaseStartDate": "2021-12-01T00:00:00", "RELEASEENDDATE": "2022-01-01T00:00:00", "Available": false, "colour": {"r": 1}},
              {"iD": "cardset.beta.00002.0"}
            ], "version": 3}
            """;

        var repository = MetadataReader.Read(text, []);

        // The entries are compared by value. The second one has no members but its id, so it must
        // come out with no dates and available.
        Assert.Equal(
            [
                new CardSetMetaData(Alpha, Utc(2021, 12, 1), Utc(2022, 1, 1), Available: false),
                new CardSetMetaData(Beta),
            ],
            repository!.CardSets);
    }

    /// <summary>
    /// A time without an offset is taken as UTC. With one, it is converted: 02:00 at +02:00 is
    /// 00:00 UTC, and 23:00 at -01:00 on 30 November is 00:00 UTC on 1 December.
    /// </summary>
    [Theory]
    [InlineData("2021-12-01T00:00:00", 2021, 12, 1, 0)]
    [InlineData("2021-12-01T00:00:00Z", 2021, 12, 1, 0)]
    [InlineData("2021-12-01T02:00:00+02:00", 2021, 12, 1, 0)]
    [InlineData("2021-12-01", 2021, 12, 1, 0)]
    [InlineData("2021-11-30T23:00:00-01:00", 2021, 12, 1, 0)]
    public void DatesAreReadAsUtcAndAnOffsetIsTurnedIntoUtc(string written, int year, int month, int day, int hour)
    {
        var repository = MetadataReader.Read(With(Entry(Alpha, start: written)), []);

        var start = repository!.CardSets[0].ReleaseStartDate!.Value;
        Assert.Equal(new DateTime(year, month, day, hour, 0, 0, DateTimeKind.Utc), start);
        // DateTime equality ignores the kind, so the check above would pass for a local or
        // unspecified time as well.
        Assert.Equal(DateTimeKind.Utc, start.Kind);
    }

    [Fact]
    public void AnIdListedTwiceIsKeptOnceWhereItFirstAppears()
    {
        var problems = new List<string>();

        // The two Alpha entries disagree on availability. The first one wins, so a later entry
        // cannot make a withdrawn set available again.
        var repository = MetadataReader.Read(With(Entry(Alpha, available: false), Entry(Beta), Entry(Alpha)), problems);

        Assert.Equal([new CardSetMetaData(Alpha, Available: false), new CardSetMetaData(Beta)], repository!.CardSets);
        Assert.Contains("'cardset.alpha.00001.0' is listed before", Assert.Single(problems));
    }

    /// <summary>
    /// The row with nested arrays reaches 13 levels: the root, the list, the entry and ten arrays,
    /// against 8 allowed. The last row repeats a 30-character entry 40,000 times, which with commas
    /// and wrapper makes 1,240,014 characters, over the limit of 1,048,576.
    /// </summary>
    public static TheoryData<string, string> NotMetadata => new()
    {
        { "", "not JSON" },
        { "<html><body>Not found</body></html>", "not JSON" },
        { "{\"cardSets\":[{\"id\":\"cardset.alpha.00001.0\"}", "not JSON" },
        { "{\"cardSets\":null}", "not an object with a list of card sets" },
        { "{\"cardSets\":{}}", "not an object with a list of card sets" },
        { "{}", "not an object with a list of card sets" },
        { "[]", "not an object with a list of card sets" },
        { "{\"cardSets\":[]} trailing", "not JSON" },
        { "{\"cardSets\":[{\"id\":\"cardset.alpha.00001.0\",\"x\":" + new string('[', 10) + new string(']', 10) + "}]}", "not JSON of at most 8 levels" },
        { "{\"cardSets\":[" + string.Join(",", Enumerable.Repeat("{\"id\":\"cardset.alpha.00001.0\"}", 40_000)) + "]}", "more than the 1048576 allowed" },
    };

    [Theory]
    [MemberData(nameof(NotMetadata))]
    public void TextThatIsNotMetadataIsRefusedAsAWholeWithItsReason(string text, string reason)
    {
        var problems = new List<string>();

        // A refusal gives null, not an empty repository, and exactly one reason.
        Assert.Null(MetadataReader.Read(text, problems));
        Assert.Contains(reason, Assert.Single(problems));
    }

    [Fact]
    public void AHostileIdIsLoggedShortAndOnOneLine()
    {
        var problems = new List<string>();

        // The text holds a backslash and an n, which JSON decodes to a real line break inside the
        // id. Copied unchanged into the problem, it would start a new log line that looks like an
        // entry of its own.
        MetadataReader.Read(With($"{{\"id\":\"{new string('x', 5000)}\\n[Save File] forged\"}}"), problems);

        var problem = Assert.Single(problems);
        Assert.DoesNotContain('\n', problem);
        Assert.True(problem.Length < 200, problem);
    }

    [Fact]
    public void MetadataWrittenFromTheRecordsReadsBackTheSame()
    {
        // The three entries cover both dates, a start only, and no dates with the set withdrawn.
        var written = new MetadataRepository(
        [
            new CardSetMetaData(Alpha, Utc(2021, 12, 1), Utc(2022, 1, 1)),
            new CardSetMetaData(Beta, Utc(2020, 5, 4)),
            new CardSetMetaData(Gamma, Available: false),
        ]);

        var text = JsonSerializer.Serialize(written, JsonDefaults.Indented);
        var read = MetadataReader.Read(text, []);

        Assert.Equal(written.CardSets, read!.CardSets);
        // Missing dates are left out of the text, not written as null, and UTC times carry a Z.
        Assert.DoesNotContain("releaseEndDate\": null", text);
        Assert.Contains("\"releaseStartDate\": \"2021-12-01T00:00:00Z\"", text);
    }

    private static DateTime Utc(int year, int month, int day) => new(year, month, day, 0, 0, 0, DateTimeKind.Utc);
}
