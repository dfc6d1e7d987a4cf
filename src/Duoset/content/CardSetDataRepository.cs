using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// Has the metadata loaded, lets every data service on its object compute its list from a copy of the card set
/// ids, registers each service under its interface and itself, then raises <see cref="DataLoaded"/>. A new load
/// stops the one running, so quick reloads announce their data once.
/// </summary>
public sealed class CardSetDataRepository : Component
{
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
        dataServices.Clear();
        GameObject.GetComponents(dataServices);
        foreach (var service in dataServices)
        {
            service.MetadataLoader = metadataLoader;
            yield return service.HandleLoadedMetadata([.. metadataLoader.AllCardSets]);
            var key = KeyOf(service);
            Services.Register(key, service);
            registered[key] = service;
        }
        Services.Register(this);
        DataLoaded?.Invoke();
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
