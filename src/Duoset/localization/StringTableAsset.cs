namespace Oakhollow.TarnLocalization;

/// <summary>A string table's text under its asset name, for example "MasterStringTable.tarn.txt".</summary>
public sealed class StringTableAsset
{
    private const string TextEnding = ".txt";
    private const string TableEnding = ".tarn";

    public StringTableAsset(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(text);
        Name = name;
        Text = text;
        TableName = TableNameOf(name);
    }

    public string Name { get; }

    public string Text { get; }

    /// <summary>The name lookups use: the asset's name without its final ".txt" and without any ".tarn".</summary>
    public string TableName { get; }

    public static string TableNameOf(string assetName)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        var name = assetName.EndsWith(TextEnding, StringComparison.Ordinal) ? assetName[..^TextEnding.Length] : assetName;
        return name.Replace(TableEnding, string.Empty, StringComparison.Ordinal);
    }
}
