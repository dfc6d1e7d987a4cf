using System.Collections;
using Engine.Core;

namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// A data service: a component beside the card set data repository that computes one row's list of card set
/// ids at every load. Scene data may replace the computed list with fixed ids, or take ids out of it.
/// </summary>
public abstract class CardSetDataServiceBase : Component, ICardSetDataService
{
    private static readonly IReadOnlyList<string> NoIDs = Array.Empty<string>();

    /// <summary>Scene data: return <see cref="FallbackIdentifiers"/> instead of computing the list.</summary>
    public bool UseFallback { get; set; }

    /// <summary>Scene data: the ids returned when <see cref="UseFallback"/> is set.</summary>
    public IReadOnlyList<string> FallbackIdentifiers { get; set; } = NoIDs;

    /// <summary>Scene data: ids taken out of the computed list (the first occurrence of each).</summary>
    public IReadOnlyList<string> IgnoredSets { get; set; } = NoIDs;

    public IReadOnlyList<string> CardSetIDs { get; private set; } = NoIDs;

    /// <summary>The loader whose metadata the last load used; given by the repository before each load.</summary>
    public MetadataLoader? MetadataLoader { get; internal set; }

    /// <summary>The registry key: the service's own interface derived from <see cref="ICardSetDataService"/>.</summary>
    public abstract Type InterfaceKeyType { get; }

    /// <summary>A routine body: computes and publishes the list, then waits one frame.</summary>
    public virtual IEnumerator HandleLoadedMetadata(List<string> allCardSetIDs)
    {
        ArgumentNullException.ThrowIfNull(allCardSetIDs);
        var ids = UseFallback ? [.. FallbackIdentifiers] : WithoutIgnoredSets(LoadData(allCardSetIDs));
        CardSetIDs = ids.AsReadOnly();
        yield return null;
    }

    /// <summary>The service's own rule. <paramref name="allCardSetIDs"/> is this service's copy; it may change it.</summary>
    protected virtual List<string> LoadData(List<string> allCardSetIDs) => [.. FallbackIdentifiers];

    private List<string> WithoutIgnoredSets(List<string> ids)
    {
        foreach (var ignored in IgnoredSets)
        {
            ids.Remove(ignored);
        }
        return ids;
    }
}
