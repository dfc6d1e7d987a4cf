using System.Text;
using System.Text.Json;

namespace Brookmere.Duoset;

/// <summary>
/// Reads the metadata file, which comes from a server, so it is read defensively: a text that is too long,
/// nested too deep, not JSON or without a list of card sets is no metadata at all; an entry that is not
/// usable (no valid id, a date that is not one, an id listed before) is skipped and the rest are kept.
/// Member names are matched without regard to case; unknown members are ignored.
/// </summary>
public static class MetadataReader
{
    /// <summary>Far above what hundreds of card sets need.</summary>
    public const int MaxTextLength = 1 << 20;

    /// <summary>The file is an object holding a list of objects; anything much deeper is not metadata.</summary>
    public const int MaxDepth = 8;

    private const int MaxPrintedLength = 60;

    private static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = MaxDepth };

    /// <summary>
    /// The metadata in <paramref name="text"/>, or null when it is none. Why it is none, and every entry that was
    /// skipped, is added to <paramref name="problems"/>.
    /// </summary>
    public static MetadataRepository? Read(string text, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(problems);
        if (text.Length > MaxTextLength)
        {
            problems.Add($"The text is {text.Length} characters long, more than the {MaxTextLength} allowed.");
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(text, DocumentOptions);
            return ReadRoot(document.RootElement, problems);
        }
        catch (JsonException exception)
        {
            problems.Add($"The text is not JSON of at most {MaxDepth} levels: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// As <see cref="Read"/>, but metadata without one usable card set is none either: such a text is no better
    /// than what the game had.
    /// </summary>
    public static MetadataRepository? ReadUsable(string text, ICollection<string> problems)
    {
        var repository = Read(text, problems);
        if (repository is { CardSets.Count: 0 })
        {
            problems.Add("The text lists no card set that can be used.");
            return null;
        }
        return repository;
    }

    private static MetadataRepository? ReadRoot(JsonElement root, ICollection<string> problems)
    {
        if (root.ValueKind != JsonValueKind.Object || Member(root, "cardSets") is not { ValueKind: JsonValueKind.Array } list)
        {
            problems.Add("The text is not an object with a list of card sets.");
            return null;
        }
        var cardSets = new List<CardSetMetaData>(list.GetArrayLength());
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            if (ReadEntry(entry, out var problem) is not { } cardSet)
            {
                problems.Add($"Card set entry {index} is skipped: {problem}");
            }
            else if (!seen.Add(cardSet.ID))
            {
                problems.Add($"Card set entry {index} is skipped: '{cardSet.ID}' is listed before.");
            }
            else
            {
                cardSets.Add(cardSet);
            }
            index++;
        }
        return new MetadataRepository(cardSets);
    }

    private static CardSetMetaData? ReadEntry(JsonElement entry, out string problem)
    {
        problem = "";
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problem = $"it is a JSON {entry.ValueKind}, not an object.";
            return null;
        }
        var members = EntryMembers.Of(entry);
        if (members.ID is not { ValueKind: JsonValueKind.String } id || id.GetString() is not { } text || !CardSetIdentifier.IsValid(text))
        {
            problem = $"its id {Printable(members.ID)} is not of the form cardset.name.nnnnn.d.";
            return null;
        }
        if (!TryReadDate(members.ReleaseStartDate, "releaseStartDate", out var start, ref problem)
            || !TryReadDate(members.ReleaseEndDate, "releaseEndDate", out var end, ref problem)
            || !TryReadAvailable(members.Available, out var available, ref problem))
        {
            problem = $"'{text}' {problem}";
            return null;
        }
        return new CardSetMetaData(text, start, end, available);
    }

    /// <summary>A missing or null date is unset; a date with an offset is turned into UTC, one without is taken as UTC.</summary>
    private static bool TryReadDate(JsonElement? member, string name, out DateTime? date, ref string problem)
    {
        date = null;
        if (member is null or { ValueKind: JsonValueKind.Null })
        {
            return true;
        }
        if (member.Value.ValueKind != JsonValueKind.String || !member.Value.TryGetDateTime(out var read))
        {
            problem = $"has a {name} {Printable(member)} that is not an ISO 8601 date and time.";
            return false;
        }
        date = read.Kind switch
        {
            DateTimeKind.Local => read.ToUniversalTime(),
            DateTimeKind.Unspecified => DateTime.SpecifyKind(read, DateTimeKind.Utc),
            _ => read,
        };
        return true;
    }

    private static bool TryReadAvailable(JsonElement? member, out bool available, ref string problem)
    {
        available = true;
        switch (member?.ValueKind)
        {
            case null or JsonValueKind.Null or JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                available = false;
                return true;
            default:
                problem = "has an 'available' member that is not true or false.";
                return false;
        }
    }

    /// <summary>The last member of that name in any case, as a JSON reader keeps the last of repeated members.</summary>
    private static JsonElement? Member(JsonElement element, string name)
    {
        JsonElement? found = null;
        foreach (var member in element.EnumerateObject())
        {
            if (member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                found = member.Value;
            }
        }
        return found;
    }

    /// <summary>The members of one entry the game knows, found in one pass, since every name read is a new string.</summary>
    private readonly record struct EntryMembers(JsonElement? ID, JsonElement? ReleaseStartDate, JsonElement? ReleaseEndDate, JsonElement? Available)
    {
        public static EntryMembers Of(JsonElement entry)
        {
            var members = default(EntryMembers);
            foreach (var member in entry.EnumerateObject())
            {
                var name = member.Name;
                if (name.Equals("id", StringComparison.OrdinalIgnoreCase))
                {
                    members = members with { ID = member.Value };
                }
                else if (name.Equals("releaseStartDate", StringComparison.OrdinalIgnoreCase))
                {
                    members = members with { ReleaseStartDate = member.Value };
                }
                else if (name.Equals("releaseEndDate", StringComparison.OrdinalIgnoreCase))
                {
                    members = members with { ReleaseEndDate = member.Value };
                }
                else if (name.Equals("available", StringComparison.OrdinalIgnoreCase))
                {
                    members = members with { Available = member.Value };
                }
            }
            return members;
        }
    }

    /// <summary>A value from the file as it may appear in a log line: short, one line, no control characters.</summary>
    private static string Printable(JsonElement? value)
    {
        if (value is not { } element)
        {
            return "(missing)";
        }
        var raw = element.ValueKind == JsonValueKind.String ? $"'{element.GetString()}'" : element.GetRawText();
        var printable = new StringBuilder(Math.Min(raw.Length, MaxPrintedLength + 1));
        foreach (var character in raw)
        {
            if (printable.Length == MaxPrintedLength)
            {
                return printable.Append('…').ToString();
            }
            printable.Append(char.IsControl(character) ? '?' : character);
        }
        return printable.ToString();
    }
}
