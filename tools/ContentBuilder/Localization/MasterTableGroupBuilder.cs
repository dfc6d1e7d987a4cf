using ContentBuilder.Packaging;
using Engine.Assets;

namespace ContentBuilder.Localization;

/// <summary>The shipped group that holds the game's own string table.</summary>
public static class MasterTableGroupBuilder
{
    public const string Name = "duoset-texts";

    public static PackageGroup Build()
    {
        var table = MasterTexts.Table();
        return new PackageGroup(Name, AssetLocationKind.Shipped, [new(table.FileName, [], AssetTypes.Text, table.FileName, table.Serialize(), table)]);
    }
}
