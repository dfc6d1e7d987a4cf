namespace Brookmere.Duoset.DataLoading;

/// <summary>The player's collection: every card set of the metadata.</summary>
public interface IMyCollectionService : ICardSetDataService
{
}
