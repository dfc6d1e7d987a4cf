using Brookmere.Duoset.Gameplay;
using Engine.Assets;
using Engine.Routines;

namespace Oakhollow.TarnLocalization;

/// <summary>Adds a card set's own string table, "&lt;id&gt;-StringTable.tarn.txt", from the content.</summary>
public sealed class CardSetStringTables(AssetSystem assets) : ICardSetStringTables
{
    public const string TableEnding = "-StringTable.tarn.txt";

    public IWaitCondition AddTableOf(string cardSetID)
    {
        ArgumentNullException.ThrowIfNull(cardSetID);
        return StringTableLoad.Start(assets, cardSetID + TableEnding);
    }
}
