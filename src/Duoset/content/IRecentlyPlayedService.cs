namespace Brookmere.Duoset.DataLoading;

/// <summary>The card sets of recent free games, most recent first.</summary>
public interface IRecentlyPlayedService : ICardSetDataService
{
}
