/*
 * Gathers the adventure's content into one PackageGroup. Build makes the string table first, since
 * its entry needs the file name and serialized text, then adds the entries of the template,
 * modifier, layout and picture sources.
 */
using ContentBuilder.Layouts;
using ContentBuilder.Localization;
using ContentBuilder.Packaging;
using Engine.Assets;

namespace ContentBuilder.Adventure;

/// <summary>
/// The shipped group of everything the adventure mode shares across card sets: its templates, modifiers,
/// level layouts, the faces and icons they show, and the string table of their texts.
/// </summary>
public static class AdventureGroupBuilder
{
    /// <summary>
    /// Also the prefix of the keys made by AdventureKeys.Asset, such as "duoset-adventure_bombs",
    /// so changing it renames those assets as well.
    /// </summary>
    public const string Name = "duoset-adventure";

    public static PackageGroup Build()
    {
        var table = new StringTable(AdventureKeys.TableName, [.. Rows()]);
        List<PackageEntry> entries =
        [
            new(table.FileName, [], AssetTypes.Text, table.FileName, table.Serialize(), table),
            .. TemplateLibrary.All.Select(named => new PackageEntry(TemplateLibrary.Key(named.Name), [AdventureTemplateDocument.Label], AssetTypes.Json, $"templates/{named.Name}.json", BuilderJson.Serialize(named.Template), named.Template)),
            .. ModifierLibrary.All.Select(modifier => new PackageEntry(ModifierLibrary.Key(modifier.Document.Id), [], AssetTypes.Json, $"modifiers/{modifier.Document.Id}.json", BuilderJson.Serialize(modifier.Document), modifier.Document)),
            .. LayoutLibrary.LevelLayoutEntries(),
            .. AdventurePictures.Entries(),
        ];
        return new PackageGroup(Name, AssetLocationKind.Shipped, entries);
    }

    /// <summary>
    /// The documents hold combined keys that include the table's name, so each is parsed back to
    /// the bare key a row needs.
    /// </summary>
    private static IEnumerable<StringTableRow> Rows()
    {
        foreach (var modifier in ModifierLibrary.All)
        {
            yield return new StringTableRow(CombinedKey.Parse(modifier.Document.DisplayNameKey).Key, modifier.Name);
            yield return new StringTableRow(CombinedKey.Parse(modifier.Document.DescriptionKey).Key, modifier.Description);
        }
        // This text belongs to the bomb's card rather than to a modifier, so the loop does not
        // cover it.
        yield return new StringTableRow(ModifierLibrary.BombName, ModifierLibrary.BombCardName);
    }
}
