using ContentBuilder.Localization;

namespace ContentBuilder.Adventure;

/// <summary>Keys of the adventure group's assets and of its string table's texts.</summary>
public static class AdventureKeys
{
    public const string TableName = "Adventure" + StringTable.NameSuffix;

    public static string Asset(string name) => $"{AdventureGroupBuilder.Name}_{name}";

    public static string Text(string key) => CombinedKey.Of(TableName, key);
}
