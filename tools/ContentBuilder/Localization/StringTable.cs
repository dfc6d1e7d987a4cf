using System.Text;
using ContentBuilder.Content;
using ContentBuilder.Packaging;

namespace ContentBuilder.Localization;

/// <summary>
/// A string table as the localisation reads it: tab-separated text named after the table with the ending
/// ".tarn.txt"; line 1 is free (it names the table), line 2 the header "key" and the language codes, then one
/// line per key. There is no quoting, so no text may hold a tab or a line break.
/// </summary>
public sealed class StringTable(string name, IReadOnlyList<StringTableRow> rows) : IContentDocument
{
    public const string Ending = ".tarn.txt";

    /// <summary>What a table's name ends with for the localisation to find it from a combined key.</summary>
    public const string NameSuffix = "StringTable";

    private const string KeyHeader = "key";

    /// <summary>The game's fonts carry Latin-1 and Latin Extended-A.</summary>
    private const char LastFontCharacter = '\u017F';

    public string Name { get; } = name;

    public IReadOnlyList<StringTableRow> Rows { get; } = rows;

    public string FileName => Name + Ending;

    public byte[] Serialize()
    {
        var text = new StringBuilder();
        text.Append(Name).Append('\n');
        AppendLine(text, KeyHeader, LocalizedText.LanguageCodes);
        foreach (var row in Rows)
        {
            AppendLine(text, row.Key, row.Text.InLanguageOrder);
        }
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    public StringTableRow? Find(string key) => Rows.FirstOrDefault(row => row.Key == key);

    public IEnumerable<AssetReference> References() => [];

    public IEnumerable<string> Problems(IContentLookup content)
    {
        foreach (var repeated in Rows.GroupBy(row => row.Key).Where(group => group.Count() > 1))
        {
            yield return $"the key '{repeated.Key}' is listed {repeated.Count()} times";
        }
        foreach (var row in Rows)
        {
            var cells = row.Text.InLanguageOrder.Prepend(row.Key).ToList();
            if (cells.Any(cell => cell.AsSpan().ContainsAny('\t', '\n', '\r')))
            {
                yield return $"the row '{row.Key}' holds a tab or a line break, which would split it";
            }
            if (cells.Any(string.IsNullOrWhiteSpace))
            {
                yield return $"the row '{row.Key}' lacks a text";
            }
            if (cells.SelectMany(cell => cell).Any(character => character > LastFontCharacter))
            {
                yield return $"the row '{row.Key}' holds a character beyond Latin Extended-A, which the game's fonts lack";
            }
        }
    }

    private static void AppendLine(StringBuilder text, string key, IReadOnlyList<string> cells)
    {
        text.Append(key);
        foreach (var cell in cells)
        {
            text.Append('\t').Append(cell);
        }
        text.Append('\n');
    }
}
