/*
 * Checks the release metadata both as files and as a schedule. The written server and shipped
 * copies are read through MetadataReader and compared with ReleaseSchedule. The server's entries
 * must then include an example of each listed release case. Cases that depend on a window probe
 * two days, the reference day and YearsLater, so an example counts only if it behaves the same on
 * both.
 */
using Brookmere.Duoset;
using ContentBuilder.Packaging;
using ContentBuilder.Release;

namespace ContentBuilder.Tests;

[Collection(BuiltLibraryCollection.Name)]
public sealed class MetadataTests(BuiltLibrary library)
{
    /// <summary>Late enough that "for years" means something, early enough that the future window has not begun.</summary>
    private static readonly DateTime YearsLater = new(2030, 12, 31, 0, 0, 0, DateTimeKind.Utc);

    private static IReadOnlyList<CardSetMetaData> Server => ReleaseSchedule.Server;

    [Theory]
    [InlineData("remote/duoset/duoset-metadata.json", true)]
    [InlineData("shipped/duoset-metadata.json", false)]
    public void Both_copies_read_back_through_the_games_reader_without_a_skipped_entry(string file, bool server)
    {
        var problems = new List<string>();
        var read = MetadataReader.Read(File.ReadAllText(Path.Combine(library.Output, file)), problems);
        // Checked before the entries, so that a failure shows the reader's own messages.
        Assert.Empty(problems);
        Assert.NotNull(read);
        Assert.Equal(server ? ReleaseSchedule.Server : ReleaseSchedule.Shipped, read.CardSets);
    }

    [Fact]
    public void The_servers_copy_holds_every_kind_of_release_window_and_each_keeps_its_meaning_for_years()
    {
        // Asset groups are matched to sets by name, which for a set's group is the set's ID.
        var groups = library.Package.Groups.Select(group => group.Name).ToHashSet();
        // Each case is a named check that needs one or more fitting sets. A comparison with a null
        // date is false, so an undated set cannot pass as a future, current or past example. In
        // the count of release years, OfType drops the null years of undated sets.
        var cases = new Dictionary<string, Func<bool>>
        {
            ["no dates"] = () => Server.Any(set => set.ReleaseStartDate is null && set.ReleaseEndDate is null && set.Available),
            ["a start in the future"] = () => Server.Any(set => set.ReleaseStartDate > YearsLater && HiddenAtBothDays(set)),
            ["a current window"] = () => Server.Any(set => set.ReleaseStartDate < ReleaseSchedule.ReferenceDay && set.ReleaseEndDate > YearsLater && ShownAtBothDays(set)),
            ["a past window"] = () => Server.Any(set => set.ReleaseEndDate < ReleaseSchedule.ReferenceDay && HiddenAtBothDays(set)),
            ["withdrawn"] = () => Server.Any(set => !set.Available),
            ["equal start dates"] = () => Server.Where(set => set.ReleaseStartDate is not null).GroupBy(set => set.ReleaseStartDate).Any(day => day.Count() > 1),
            ["more than 8 shown, released over several years"] = () =>
                Server.Count(ShownAtBothDays) > 8 && Server.Where(ShownAtBothDays).Select(set => set.ReleaseStartDate?.Year).OfType<int>().Distinct().Count() >= 3,
            ["an id without an asset group"] = () => Server.Any(set => !groups.Contains(set.ID)),
            ["a shipped copy unlike the server's"] = () => !ReleaseSchedule.Shipped.SequenceEqual(Server),
        };
        // Collects the names of the cases without an example, so one failure lists them all
        // instead of stopping at the first.
        Assert.Empty(cases.Where(@case => !@case.Value()).Select(@case => @case.Key));
    }

    private static bool ShownAtBothDays(CardSetMetaData set) => set.CheckAvailability(ReleaseSchedule.ReferenceDay) && set.CheckAvailability(YearsLater);

    /// <summary>
    /// Not the opposite of ShownAtBothDays: a set available on just one of the two days satisfies
    /// neither, and so serves as no example of a lasting window.
    /// </summary>
    private static bool HiddenAtBothDays(CardSetMetaData set) => !set.CheckAvailability(ReleaseSchedule.ReferenceDay) && !set.CheckAvailability(YearsLater);
}
