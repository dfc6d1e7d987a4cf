using Brookmere.Duoset;
using Engine.Assets;

namespace Oakhollow.TarnLocalization;

/// <summary>
/// The string tables added so far, parsed for the current language only, and lookups by combined key
/// ("MasterStringTable.Key", "cardset.x.1.0-StringTable.Name", or a bare key for the game's own table).
/// Damaged tables are logged and read as far as they are sound; nothing here throws on data.
/// </summary>
public static class Localization
{
    public const string FallbackLanguageCode = "en";

    public const string MasterTableName = "MasterStringTable";

    /// <summary>The address the game's own table is shipped under.</summary>
    public const string MasterTableAddress = MasterTableName + ".tarn.txt";

    /// <summary>No text of ours comes near this; a longer line is damage, and is skipped unread.</summary>
    public const int MaxLineLength = 4096;

    private const string LocalePrefix = "locale-";
    private const string TableMarker = "StringTable";
    private const string LogPrefix = "[Localization] ";
    private const int LoggedRowLength = 120;

    private static readonly Dictionary<string, Dictionary<string, string>> TranslationsByTable = new(8, StringComparer.Ordinal);
    private static readonly List<StringTableAsset> LoadedTables = [];

    public static event Action? LanguageChanged;

    public static event Action? TableUpdated;

    /// <summary>Empty until a language is set.</summary>
    public static string CurrentLanguageCode { get; private set; } = string.Empty;

    public static void SetLanguage(string languageCode)
    {
        ArgumentNullException.ThrowIfNull(languageCode);
        if (languageCode == CurrentLanguageCode)
        {
            return;
        }
        CurrentLanguageCode = languageCode;
        ReloadTables();
        LanguageChanged?.Invoke();
    }

    public static void ReloadTables()
    {
        TranslationsByTable.Clear();
        foreach (var table in LoadedTables.ToArray())
        {
            Parse(table);
        }
    }

    public static void AddStringTable(StringTableAsset textAsset)
    {
        if (textAsset is null)
        {
            throw new ArgumentNullException(nameof(textAsset), "String table cannot be null");
        }
        Parse(textAsset);
    }

    public static void RemoveStringTable(StringTableAsset textAsset)
    {
        ArgumentNullException.ThrowIfNull(textAsset);
        TranslationsByTable.Remove(textAsset.TableName);
        LoadedTables.Remove(textAsset);
    }

    public static bool TableLoaded(string tableName) => TranslationsByTable.ContainsKey(tableName);

    /// <summary>How many tables are kept for reparsing at a language change.</summary>
    public static int LoadedTableCount => LoadedTables.Count;

    public static void ParseCombinedKey(string combinedKey, out string tableName, out string translationKey)
    {
        if (combinedKey is null)
        {
            throw new ArgumentNullException(nameof(combinedKey), "The combined key must not be null.");
        }
        var marker = combinedKey.LastIndexOf(TableMarker, StringComparison.Ordinal);
        if (marker < 0)
        {
            tableName = MasterTableName;
            translationKey = combinedKey;
            return;
        }
        var tableEnd = marker + TableMarker.Length;
        tableName = combinedKey[..tableEnd];
        // The one character after the table name separates it from the key; a key may be missing altogether.
        translationKey = tableEnd + 1 < combinedKey.Length ? combinedKey[(tableEnd + 1)..] : string.Empty;
        if (translationKey.Contains("txt.", StringComparison.Ordinal))
        {
            CustomDebug.LogError($"{LogPrefix}Invalid translation key. Please check that the localization table name follows this format: cardset.name.xxxxx.x-StringTable.tarn.txt");
        }
    }

    public static string? GetString(string? combinedKey)
    {
        if (combinedKey is null)
        {
            CustomDebug.LogWarning($"{LogPrefix}Combined localization key is null, this is not supported.");
            return null;
        }
        if (combinedKey.Length == 0)
        {
            CustomDebug.LogWarning($"{LogPrefix}A text was looked up with an empty key; it shows nothing.");
            return combinedKey;
        }
        ParseCombinedKey(combinedKey, out var tableName, out var key);
        if (key.Length == 0)
        {
            CustomDebug.LogWarning($"{LogPrefix}The key '{combinedKey}' names a table but no text in it.");
            return combinedKey;
        }
        return GetString(tableName, key);
    }

    public static string? GetString(string tableName, string? key)
    {
        if (key is null)
        {
            return null;
        }
        return TranslationsByTable.TryGetValue(tableName, out var table) && table.TryGetValue(key, out var text) ? text : key;
    }

    /// <summary>The text with its format items filled; a text that does not fit its arguments is shown as written.</summary>
    public static string GetStringFormat(string combinedKey, params object?[] args) =>
        SafeTextFormat.Format(GetString(combinedKey) ?? string.Empty, args);

    /// <summary>The label that marks the current language's variant of a localized asset.</summary>
    public static string LocaleLabel => LocalePrefix + CurrentLanguageCode;

    /// <summary>Starts loading every asset at the address that carries the current language's label.</summary>
    public static AssetOperation<IReadOnlyList<M>> LoadAsset<M>(AssetSystem assets, string address)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentException.ThrowIfNullOrEmpty(address);
        return assets.LoadAll<M>(address, LocaleLabel);
    }

    internal static void ResetForTests()
    {
        TranslationsByTable.Clear();
        LoadedTables.Clear();
        CurrentLanguageCode = string.Empty;
        LanguageChanged = null;
        TableUpdated = null;
    }

    private static void Parse(StringTableAsset asset)
    {
        var tableName = asset.TableName;
        if (TranslationsByTable.ContainsKey(tableName))
        {
            return;
        }
        CustomDebug.Log($"{LogPrefix}Parsing string table started: {tableName}");
        using var reader = new DelimitedStringReader(asset.Text);
        reader.ReadLine();
        var header = reader.ReadLine();
        if (header is null || header.Length > MaxLineLength)
        {
            // Without a header there is nothing to read; the table counts as missing, so lookups show their keys.
            CustomDebug.LogError($"{LogPrefix}The string table '{tableName}' has no header line; it is left out.");
            LoadedTables.Remove(asset);
            return;
        }
        var translations = new Dictionary<string, string>(64, StringComparer.Ordinal);
        TranslationsByTable[tableName] = translations;
        if (!LoadedTables.Contains(asset))
        {
            LoadedTables.Add(asset);
        }
        var column = Array.IndexOf(header.Split('\t'), CurrentLanguageCode);
        if (column < 1)
        {
            CustomDebug.LogError($"{LogPrefix}Failed to find language code '{CurrentLanguageCode}' in string table '{tableName}'.");
            return;
        }
        while (reader.ReadLine() is { } line)
        {
            ReadEntry(line, column, translations);
        }
        TableUpdated?.Invoke();
        CustomDebug.Log($"{LogPrefix}Parsing string table finished: {tableName}");
    }

    private static void ReadEntry(string line, int column, Dictionary<string, string> translations)
    {
        if (line.Length > MaxLineLength || line.Contains('\0', StringComparison.Ordinal))
        {
            CustomDebug.LogWarning($"{LogPrefix}Invalid translation row skipped: a line of {line.Length} characters that is not text.");
            return;
        }
        var cells = line.Split('\t');
        var key = cells[0].Trim();
        if (column >= cells.Length || key.Length == 0)
        {
            var shown = string.Join(";", cells);
            CustomDebug.LogWarning($"{LogPrefix}Invalid translation row: {(shown.Length > LoggedRowLength ? shown[..LoggedRowLength] + "..." : shown)}");
            return;
        }
        translations[key] = cells[column];
    }
}
