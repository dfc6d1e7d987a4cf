using System.Collections;
using System.Text;
using Brookmere.Duoset.DataLoading;
using Engine.Core;
using Engine.Routines;

namespace Brookmere.Duoset.UI;

/// <summary>
/// A menu row of card set tiles: waits for its data service, caches the display data of the service's card sets
/// and shows one copy of its tile template per set whose data loaded. Sets whose data failed are left out. Its
/// load ends once the sets on the device are shown; sets that a slow server still sends join it later.
/// </summary>
/// <typeparam name="TService">The data service the row shows.</typeparam>
public abstract class DisplayRow<TService> : UIDataLoader, IDisplayRow
    where TService : class, ICardSetDataService
{
    public const float DefaultTimeOutDuration = 10f;

    /// <summary>Seconds the row's first showing waits for sets from the server once its own are in.</summary>
    public const float DefaultRemotePatience = 2f;

    private readonly List<CardSetUIData> toDisplay = [];
    private string? logPrefix;
    private float elapsedTime;
    private Routine? fillingIn;

    /// <summary>Scene data: where tiles are placed.</summary>
    public GameObject? ContentParent { get; set; }

    /// <summary>Scene data: the tile template, a child of <see cref="ContentParent"/>.</summary>
    public GameObject? DisplayBlueprint { get; set; }

    /// <summary>Scene data: how long, in all, the row waits for its service.</summary>
    public float TimeOutDuration { get; set; } = DefaultTimeOutDuration;

    /// <summary>
    /// Scene data: how long the row's first showing waits for the sets whose display data comes from the
    /// server; a slow server's sets join the row when they come, after the menu has shown.
    /// </summary>
    public float RemotePatience { get; set; } = DefaultRemotePatience;

    /// <summary>The tiles shown, in order.</summary>
    public IReadOnlyList<GameObject> Tiles => tiles;

    /// <summary>Raised when sets that came after the row's first showing have joined it.</summary>
    public event Action? FilledIn;

    private readonly List<GameObject> tiles = [];

    public override IEnumerator Load(Action<bool> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        LoadingFinished = false;
        fillingIn?.Stop();
        TService? service;
        while (!Services.TryGet<TService>(out service))
        {
            if (elapsedTime >= TimeOutDuration)
            {
                CustomDebug.LogError($"{LogPrefix()}Time out. No data service found in {TimeOutDuration} seconds.", this);
                Display([]);
                LoadingFinished = true;
                yield break;
            }
            elapsedTime += Host.Time.UnscaledDeltaTime;
            yield return WaitForEndOfFrame.Instance;
        }
        var cardSetIDs = service.CardSetIDs.ToArray();
        yield return Host.Assets.Initialize();
        // Sets whose display data is still on the server come in later; the row is not held up for them for long.
        var remote = Array.FindAll(cardSetIDs, IsStillOnTheServer);
        var remoteLoad = StartLoading(remote);
        yield return LoadAll(cardSetIDs.Except(remote).ToArray());
        if (remoteLoad is null)
        {
            yield return LoadAll(remote);
        }
        for (var waited = 0f; remoteLoad is { IsRunning: true } && waited < RemotePatience; waited += Host.Time.UnscaledDeltaTime)
        {
            yield return null;
        }
        var complete = remoteLoad is not { IsRunning: true };
        if (!complete)
        {
            // Run beside the row, which hides itself while it has no tiles.
            fillingIn = Runner?.StartRoutine(FillIn(remoteLoad!, cardSetIDs));
        }
        DisplayCached(cardSetIDs, complete);
        LoadingFinished = true;
        onComplete(true);
        yield return null;
    }

    /// <summary>Shows the sets whose data is cached, in the service's order; the others are left out, and logged once all have been tried.</summary>
    private void DisplayCached(string[] cardSetIDs, bool complete)
    {
        toDisplay.Clear();
        foreach (var cardSetID in cardSetIDs)
        {
            if (SharedUIData.GetCachedData(cardSetID) is { } data)
            {
                toDisplay.Add(data);
            }
            else if (complete)
            {
                CustomDebug.LogError($"{LogPrefix()}The card set '{cardSetID}' has no display data; it is left out of the row.", this);
            }
        }
        Display(toDisplay);
    }

    /// <summary>The sets from the server join the row once their data has come.</summary>
    private IEnumerator FillIn(Routine remoteLoad, string[] cardSetIDs)
    {
        yield return remoteLoad;
        DisplayCached(cardSetIDs, complete: true);
        FilledIn?.Invoke();
    }

    /// <summary>What runs the loads: the loading manager, else the row; nothing while both are asleep.</summary>
    private Component? Runner => LoadingManager is { IsActiveAndEnabled: true } manager ? manager : IsActiveAndEnabled ? this : null;

    private bool IsStillOnTheServer(string cardSetID) =>
        SharedUIData.GetCachedData(cardSetID) is null && Host.Assets.FindByKey(cardSetID) is { IsLocal: false };

    /// <summary>Starts the loads of <paramref name="cardSetIDs"/> beside the row's own work; null when nothing can run them.</summary>
    private Routine? StartLoading(string[] cardSetIDs)
    {
        if (cardSetIDs.Length == 0)
        {
            return null;
        }
        return Runner?.StartRoutine(LoadAll(cardSetIDs));
    }

    /// <summary>
    /// Every set's data loads at once, run by the loading manager (the row itself stays hidden until it has
    /// tiles); one after another, each set would cost the row a few frames of the start-up.
    /// </summary>
    private IEnumerator LoadAll(string[] cardSetIDs)
    {
        var runner = Runner;
        if (runner is null)
        {
            foreach (var cardSetID in cardSetIDs)
            {
                yield return SharedUIData.LoadUIData(Host.Assets, cardSetID);
            }
            yield break;
        }
        var loads = new Routine[cardSetIDs.Length];
        for (var i = 0; i < cardSetIDs.Length; i++)
        {
            loads[i] = runner.StartRoutine(SharedUIData.LoadUIData(Host.Assets, cardSetIDs[i]));
        }
        foreach (var load in loads)
        {
            yield return load;
        }
    }

    /// <summary>Replaces the tiles with one per entry; an empty list hides the row, a full one shows it again.</summary>
    public virtual void Display(IReadOnlyList<CardSetUIData> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        RemoveTiles();
        GameObject.SetActive(list.Count > 0);
        if (list.Count == 0 || ContentParent is null || DisplayBlueprint is null)
        {
            return;
        }
        foreach (var data in list)
        {
            var tile = DisplayBlueprint.Instantiate(ContentParent.Transform);
            tile.Name = "Display-" + MenuText.Of(data.DisplayNameKey, data.CardSetID);
            tile.SetActive(true);
            tiles.Add(tile);
            AdjustDisplayInstance(tile, data);
        }
    }

    /// <summary>"[" + the class name in words + "] ".</summary>
    public string LogPrefix() => logPrefix ??= PrefixOf(GetType().Name);

    internal static string PrefixOf(string className)
    {
        var words = new StringBuilder("[", className.Length + 8);
        var name = className.Split('`')[0];
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            var afterLower = i > 0 && char.IsUpper(c) && char.IsLower(name[i - 1]);
            var acronymEnd = i > 0 && i + 1 < name.Length && char.IsUpper(c) && char.IsUpper(name[i - 1]) && char.IsLower(name[i + 1]);
            if (afterLower || acronymEnd)
            {
                words.Append(' ');
            }
            words.Append(c);
        }
        return words.Append("] ").ToString();
    }

    /// <summary>Gives the new tile its card set; the tile's screen trigger opens that set's detail view.</summary>
    protected virtual void AdjustDisplayInstance(GameObject tile, CardSetUIData data)
    {
        ArgumentNullException.ThrowIfNull(tile);
        tile.GetComponentInChildren<CardSetScreenTrigger>(includeInactive: true)?.Initialize(data);
    }

    /// <summary>Whether a child of the content is a tile to remove; the template stays.</summary>
    protected virtual bool ShouldDeleteContentChild(GameObject child) => child != DisplayBlueprint;

    /// <summary>The row stays hidden until it has tiles to show.</summary>
    protected override void Awake()
    {
        base.Awake();
        DisplayBlueprint?.SetActive(false);
        RemoveTiles();
        GameObject.SetActive(false);
    }

    private void RemoveTiles()
    {
        tiles.Clear();
        if (ContentParent is null)
        {
            return;
        }
        foreach (var child in ContentParent.Transform.Children)
        {
            if (ShouldDeleteContentChild(child.GameObject))
            {
                child.GameObject.Destroy();
            }
        }
    }
}
