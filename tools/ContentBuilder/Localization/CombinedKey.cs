namespace ContentBuilder.Localization;

/// <summary>
/// A text key as the game looks it up: the table's name up to its last "StringTable", one separator, then the key
/// within the table; a key without "StringTable" belongs to the game's own table.
/// </summary>
public sealed record CombinedKey(string Table, string Key)
{
    public const string GameTable = "MasterStringTable";

    public static CombinedKey Parse(string combinedKey)
    {
        var end = combinedKey.LastIndexOf(StringTable.NameSuffix, StringComparison.Ordinal);
        if (end < 0)
        {
            return new CombinedKey(GameTable, combinedKey);
        }
        var tableEnd = end + StringTable.NameSuffix.Length;
        return new CombinedKey(combinedKey[..tableEnd], combinedKey[Math.Min(tableEnd + 1, combinedKey.Length)..]);
    }

    public static string Of(string table, string key) => $"{table}.{key}";
}
