namespace Brookmere.Duoset.DataLoading;

/// <summary>The card sets offered in adventure mode, with how far each one's adventure has come.</summary>
public interface IAdventureService : ICardSetDataService
{
    /// <summary>From 0 to 1; 0 for a card set without progress or before the first load.</summary>
    float AdventureProgress(string cardSetID);
}
