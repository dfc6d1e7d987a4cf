namespace Brookmere.Duoset.DataLoading;

/// <summary>A source of one menu row's card sets; each service is found in the registry under its own interface derived from this one.</summary>
public interface ICardSetDataService
{
    /// <summary>The row's card set ids, as computed at the last load; empty before the first.</summary>
    IReadOnlyList<string> CardSetIDs { get; }
}
