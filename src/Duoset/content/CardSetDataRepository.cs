using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// Has the metadata loaded, lets every data service on its object compute its list from a copy of the card set
/// ids, registers each service under its interface and itself, then raises <see cref="DataLoaded"/>. A new load
/// stops the one running, so quick reloads announce their data once. A set the metadata lists but no content
/// catalog holds cannot be shown or played: it is left out of every list.
/// </summary>
public sealed class CardSetDataRepository : Component
{
    private const string LogPrefix = "[Card Set Data Repository] ";

    /// <summary>Kept for the run: the menu, and this repository with it, is built again after every game.</summary>
    private static readonly HashSet<string> ReportedWithoutContent = new(StringComparer.Ordinal);

    private readonly List<CardSetDataServiceBase> dataServices = [];
    private readonly Dictionary<Type, CardSetDataServiceBase> registered = [];
    private Routine? loading;

    /// <summary>Raised when every service has its list. Listeners may add or remove themselves while it runs.</summary>
    public event Action? DataLoaded;

    /// <summary>Scene data: the loader to run.</summary>
    public MetadataLoader? MetadataLoader { get; set; }

    /// <summary>Scene data: load when the component starts.</summary>
    public bool LoadInStart { get; set; } = true;

    public bool IsLoading => loading is { IsRunning: true };

    /// <summary>The service components found on this object at the last load, in component order.</summary>
    public IReadOnlyList<CardSetDataServiceBase> DataServices => dataServices;

    /// <summary>Starts the whole load, stopping a running one first; the routine may be yielded to wait for it.</summary>
    public Routine Load()
    {
        loading?.Stop();
        loading = StartRoutine(LoadAll(RequireLoader()));
        return loading;
    }

    /// <summary>Whether the loaded metadata lists the card set; what saved games are checked against.</summary>
    public bool HasCardSet(string cardSetID) => RequireLoader().HasCardSet(cardSetID);

    protected override void Start()
    {
        if (LoadInStart)
        {
            Load();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (key, service) in registered)
        {
            Services.Deregister(key, service);
        }
        registered.Clear();
        Services.Deregister(typeof(CardSetDataRepository), this);
    }

    private IEnumerator LoadAll(MetadataLoader metadataLoader)
    {
        yield return metadataLoader.Load();
        // Usually read long before; waiting on a finished operation would still cost the menu a frame.
        if (!Host.Assets.IsInitialized)
        {
            yield return Host.Assets.Initialize();
        }
        var cardSetIDs = WithContent(metadataLoader.AllCardSets);
        dataServices.Clear();
        GameObject.GetComponents(dataServices);
        foreach (var service in dataServices)
        {
            service.MetadataLoader = metadataLoader;
            yield return service.HandleLoadedMetadata([.. cardSetIDs]);
            var key = KeyOf(service);
            Services.Register(key, service);
            registered[key] = service;
        }
        Services.Register(this);
        DataLoaded?.Invoke();
    }

    internal static void ResetForTests() => ReportedWithoutContent.Clear();

    /// <summary>
    /// The listed sets that an asset group of the catalogs holds. Without any catalog there is nothing to check
    /// against, and every listed set is kept.
    /// </summary>
    private List<string> WithContent(IReadOnlyList<string> listed)
    {
        var assets = Host.Assets;
        if (assets.Locations.Count == 0)
        {
            return [.. listed];
        }
        var withContent = new List<string>(listed.Count);
        foreach (var cardSetID in listed)
        {
            if (assets.FindByLabel(cardSetID).Count > 0)
            {
                withContent.Add(cardSetID);
            }
            else if (ReportedWithoutContent.Add(cardSetID))
            {
                CustomDebug.LogWarning($"{LogPrefix}The metadata lists '{cardSetID}', but no content catalog holds it; it is left out of the menus.", this);
            }
        }
        return withContent;
    }

    private MetadataLoader RequireLoader() =>
        MetadataLoader ?? throw new InvalidOperationException($"The card set data repository on '{GameObject.Name}' has no metadata loader.");

    private static Type KeyOf(CardSetDataServiceBase service)
    {
        var key = service.InterfaceKeyType;
        if (!key.IsInterface || key == typeof(ICardSetDataService) || !typeof(ICardSetDataService).IsAssignableFrom(key) || !key.IsInstanceOfType(service))
        {
            throw new InvalidOperationException(
                $"{service.GetType().Name} names {key.Name} as its key, which is not an interface it implements derived from {nameof(ICardSetDataService)}.");
        }
        return key;
    }
}
