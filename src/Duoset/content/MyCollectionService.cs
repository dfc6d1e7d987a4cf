namespace Brookmere.Duoset.DataLoading;

/// <summary>Every card set of the metadata belongs to the player's collection, in metadata order.</summary>
public sealed class MyCollectionService : CardSetDataServiceBase, IMyCollectionService
{
    public override Type InterfaceKeyType => typeof(IMyCollectionService);

    protected override List<string> LoadData(List<string> allCardSetIDs) => allCardSetIDs;
}
