/*
 * Collects the faults of a content package as lines of text and leaves the decision to the caller:
 * CheckedWriter writes the package only when the list is empty. Problems runs the checks on
 * groups, keys and metadata first, then looks for repeated string tables, then checks each
 * document against the package. The check methods are lazy and share no state; they run as
 * Problems adds their results to its list. A finding does not stop later checks, so one run can
 * report faults of several kinds.
 */
using System.Text.RegularExpressions;
using Brookmere.Duoset;
using ContentBuilder.CardSets;
using ContentBuilder.Localization;
using ContentBuilder.Packaging;
using Engine.Assets;

namespace ContentBuilder.Validation;

/// <summary>
/// Checks a package before anything is written: names the catalogs accept, card set ids of the right form,
/// every named asset present with the right type, every text key in its table, and what each record finds
/// wrong inside itself. Each problem is one line naming where it is.
/// </summary>
public static partial class ContentValidator
{
    public static IReadOnlyList<string> Problems(ContentPackage package)
    {
        var problems = new List<string>();
        problems.AddRange(GroupProblems(package));
        problems.AddRange(KeyProblems(package));
        problems.AddRange(MetadataProblems(package));
        var tables = package.Groups.SelectMany(group => group.Entries).Select(entry => entry.Document).OfType<StringTable>().ToList();
        // The localisation keeps the first table of a name and ignores the others.
        problems.AddRange(tables.GroupBy(table => table.Name).Where(named => named.Count() > 1).Select(named => $"{named.Key}: there are {named.Count()} string tables of this name"));
        // DistinctBy keeps the first table of each name, as the localisation does. Without it
        // ToDictionary would throw on a repeated name, and the problem just recorded would never
        // be returned. A text key present only in a second table of that name is therefore
        // reported as lacking.
        var tablesByName = tables.DistinctBy(table => table.Name).ToDictionary(table => table.Name, StringComparer.Ordinal);
        foreach (var group in package.Groups)
        {
            // DocumentProblems relies on this filter, since it uses the document without a null
            // check.
            foreach (var entry in group.Entries.Where(entry => entry.Document is not null))
            {
                problems.AddRange(DocumentProblems(package, tablesByName, entry).Select(problem => $"{group.Name}/{entry.Key}: {problem}"));
            }
        }
        return problems;
    }

    private static IEnumerable<string> GroupProblems(ContentPackage package)
    {
        foreach (var repeated in package.Groups.GroupBy(group => group.Name).Where(names => names.Count() > 1))
        {
            yield return $"{repeated.Key}: there are {repeated.Count()} groups of this name";
        }
        foreach (var group in package.Groups)
        {
            if (!PlainName().IsMatch(group.Name))
            {
                yield return $"{group.Name}: a group name must be letters, digits, '.', '_' and '-', starting with a letter or digit";
            }
            // The label decides here, not the name: one entry with the card set label is enough to
            // require a valid id.
            if (group.Entries.Any(entry => entry.Labels.Contains(CardSetKeys.CardSetLabel)) && !CardSetIdentifier.IsValid(group.Name))
            {
                yield return $"{group.Name}: a card set's id must have the form cardset.name.nnnnn.d";
            }
            foreach (var file in group.Entries.GroupBy(entry => entry.File).Where(files => files.Count() > 1))
            {
                yield return $"{group.Name}: {file.Count()} assets share the file {file.Key}";
            }
            // Each segment between slashes must be a plain name. So "a/b.png" passes, while "/a"
            // and "a//b" fail on an empty segment and "../a" fails on its leading dot.
            foreach (var entry in group.Entries.Where(entry => !entry.File.Split('/').All(PlainName().IsMatch)))
            {
                yield return $"{group.Name}/{entry.Key}: the file {entry.File} is not a relative path of plain names";
            }
        }
    }

    /// <summary>
    /// Keys must be unique across the whole package, not only within a group. A key used twice in
    /// group A and once in B gives "used 3 times, in A, B", because Distinct names each group once.
    /// </summary>
    private static IEnumerable<string> KeyProblems(ContentPackage package) =>
        package.Groups
            .SelectMany(group => group.Entries.Select(entry => (Group: group.Name, entry.Key)))
            .GroupBy(entry => entry.Key)
            .Where(entries => entries.Count() > 1)
            .Select(entries => $"{entries.Key}: the key is used {entries.Count()} times, in {string.Join(", ", entries.Select(entry => entry.Group).Distinct())}");

    private static IEnumerable<string> MetadataProblems(ContentPackage package)
    {
        foreach (var (copy, metadata) in new[] { ("server", package.ServerMetadata), ("shipped", package.ShippedMetadata) })
        {
            foreach (var cardSet in metadata.CardSets.Where(cardSet => !CardSetIdentifier.IsValid(cardSet.ID)))
            {
                yield return $"{copy} metadata: '{cardSet.ID}' is not of the form cardset.name.nnnnn.d";
            }
        }
        // Groups are picked by the form of their name, so a labelled group with a malformed id is
        // skipped here, having been reported by GroupProblems. The server must list each group
        // picked, the shipped metadata only those whose location is Shipped.
        foreach (var group in package.Groups.Where(group => CardSetIdentifier.IsValid(group.Name)))
        {
            if (package.ServerMetadata.Find(group.Name) is null)
            {
                yield return $"{group.Name}: the server's metadata does not list it, so no player would see it";
            }
            if (group.Location == AssetLocationKind.Shipped && package.ShippedMetadata.Find(group.Name) is null)
            {
                yield return $"{group.Name}: the shipped metadata does not list it, so it could not be played offline";
            }
        }
    }

    /// <summary>
    /// The messages leave out where the problem is, because Problems puts the group name and entry
    /// key in front of each.
    /// </summary>
    private static IEnumerable<string> DocumentProblems(ContentPackage package, Dictionary<string, StringTable> tables, PackageEntry entry)
    {
        var document = entry.Document!;
        foreach (var reference in document.References())
        {
            var target = package.Entry(reference.Key);
            if (target is null)
            {
                yield return $"names the {reference.Type} {reference.Key}, which does not exist";
            }
            else if (target.Type != reference.Type)
            {
                yield return $"names {reference.Key} as {reference.Type}, but it is {target.Type}";
            }
        }
        foreach (var textKey in document.TextKeys())
        {
            var key = CombinedKey.Parse(textKey);
            if (key.Table == CombinedKey.GameTable)
            {
                // The game's own table is not made here.
                continue;
            }
            if (!tables.TryGetValue(key.Table, out var table))
            {
                yield return $"names the text {textKey}, but there is no table {key.Table}";
            }
            else if (table.Find(key.Key) is null)
            {
                yield return $"names the text {textKey}, which its table lacks";
            }
        }
        foreach (var problem in document.Problems(package))
        {
            yield return problem;
        }
    }

    /// <summary>
    /// The first character plus up to 127 more gives a length of 1 to 128. An empty name, ".." and
    /// ".x" all fail at the first character. \z matches only at the very end, whereas $ would also
    /// accept a trailing newline.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9._-]{0,127}\\z", RegexOptions.CultureInvariant)]
    private static partial Regex PlainName();
}
