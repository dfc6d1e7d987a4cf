using Brookmere.Duoset;
using Engine.Core;

namespace Oakhollow.Panelwise;

/// <summary>
/// Keeps the process-wide list of open panels (the last one is on top and has focus) and the panels that exist,
/// and runs queued open and close requests, one per frame, in the order they were made. The registry outlives
/// every manager component; while none is alive requests wait in the queue. Main thread only.
/// </summary>
public sealed partial class PanelManager : Component
{
    private const int InitialBufferSize = 10;

    private static readonly Func<Identifier, object?, bool> Open = ExecuteOpen;
    private static readonly Func<Identifier, object?, bool> Close = static (identifier, _) => ExecuteClose(identifier);
    private static readonly Func<Identifier, object?, bool> InitialOpen = static (identifier, _) => ExecutePanelInitialOpen(identifier);

    private static List<Identifier> openPanels = new(InitialBufferSize);
    private static Dictionary<Identifier, Panel> availablePanels = new(InitialBufferSize);
    private static Queue<PanelManagerRequest> requestQueue = new(InitialBufferSize);
    private static PanelManager? instance;

    /// <summary>The open panels in the order they were opened; the last one is on top.</summary>
    public static IReadOnlyList<Identifier> OpenPanels => openPanels;

    /// <summary>Every panel of a loaded scene, by identifier.</summary>
    public static IReadOnlyDictionary<Identifier, Panel> AvailablePanels => availablePanels;

    public static bool PanelsOpen => openPanels.Count > 0;

    public static Identifier? TopMostPanel => openPanels.Count > 0 ? openPanels[^1] : null;

    /// <summary>Requests queued and not yet run; panels are still changing while there are any.</summary>
    public static int PendingRequests => requestQueue.Count;

    /// <summary>Whether any existing panel is still fading or sliding.</summary>
    public static bool AnyPanelInTransition
    {
        get
        {
            foreach (var panel in availablePanels.Values)
            {
                if (panel.IsInTransition)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public static void RequestOpen(Identifier panelIdentifier, object? argument, Action<bool>? onRequestExecuted = null)
    {
        ArgumentNullException.ThrowIfNull(panelIdentifier);
        CustomDebug.Log($"{Utilitys.LogPrefix}Request open '{panelIdentifier.Name}'.");
        requestQueue.Enqueue(new PanelManagerRequest(panelIdentifier, Open, onRequestExecuted, argument));
    }

    public static void RequestClose(Identifier panelIdentifier, Action<bool>? onRequestExecuted = null)
    {
        ArgumentNullException.ThrowIfNull(panelIdentifier);
        CustomDebug.Log($"{Utilitys.LogPrefix}Request close '{panelIdentifier.Name}'.");
        requestQueue.Enqueue(new PanelManagerRequest(panelIdentifier, Close, onRequestExecuted, null));
    }

    /// <summary>Queues a panel that started open to join the open list.</summary>
    public static void InformPanelInitialOpen(Identifier panelIdentifier)
    {
        ArgumentNullException.ThrowIfNull(panelIdentifier);
        CustomDebug.Log($"{Utilitys.LogPrefix}Informing '{panelIdentifier.Name}' as open and currently in focus.");
        requestQueue.Enqueue(new PanelManagerRequest(panelIdentifier, InitialOpen, null, null));
    }

    /// <summary>
    /// Makes a panel prepare its content, at once rather than queued. A plain panel has nothing to load and
    /// succeeds before this returns; an identifier no panel carries fails, so whoever waits is never left hanging.
    /// </summary>
    public static void RequestLoad(Identifier panelIdentifier, Action<LoadingResult>? onLoadingComplete)
    {
        ArgumentNullException.ThrowIfNull(panelIdentifier);
        if (!availablePanels.TryGetValue(panelIdentifier, out var panel))
        {
            CustomDebug.LogError($"{Utilitys.LogPrefix}Requested panel is not available! ('{panelIdentifier.Name}')");
            onLoadingComplete?.Invoke(LoadingResult.Failed);
            return;
        }
        if (panel is DataLoadingPanel loading)
        {
            CustomDebug.Log($"{Utilitys.LogPrefix}Loading data for '{panelIdentifier.Name}'.");
            loading.LoadData(onLoadingComplete);
            return;
        }
        onLoadingComplete?.Invoke(LoadingResult.Succeeded);
    }

    /// <summary>Registers a panel; false, with an error, when its identifier belongs to another panel already.</summary>
    public static bool AddToAvailablePanels(Panel panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var identifier = panel.ID ?? throw new ArgumentException("A panel needs an identifier to be registered.", nameof(panel));
        if (!availablePanels.TryAdd(identifier, panel))
        {
            CustomDebug.LogError($"{Utilitys.LogPrefix}Trying to add identifier to available panels that is already contained '{identifier.Name}'.", panel);
            return false;
        }
        return true;
    }

    /// <summary>Takes a panel out of the registry and the open list; a refused duplicate leaves the live panel alone.</summary>
    public static void RemoveFromAvailablePanels(Panel panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (panel.ID is not { } identifier || !availablePanels.TryGetValue(identifier, out var registered) || registered != panel)
        {
            return;
        }
        if (openPanels.RemoveAll(open => open == identifier) > 0)
        {
            UpdateFocus();
        }
        availablePanels.Remove(identifier);
    }

    internal static void ResetForTests()
    {
        openPanels = new(InitialBufferSize);
        availablePanels = new(InitialBufferSize);
        requestQueue = new(InitialBufferSize);
        instance = null;
    }

    protected override void Awake()
    {
        // A manager left alive by an earlier host in this process (tests run several games in turn) manages nothing now.
        if (instance is { IsDestroyed: false } && instance != this && instance.Host == Host)
        {
            CustomDebug.LogError($"{Utilitys.LogPrefix}It is only supported to have 1 panel manager instance. Destroying panel manager instance on gameObject '{GameObject.Name}'.", this);
            Destroy();
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>One request a frame, so a close and an open asked together run in two frames, in order.</summary>
    protected override void Update()
    {
        if (instance != this || !requestQueue.TryDequeue(out var request))
        {
            return;
        }
        var executed = request.Functionality(request.PanelIdentifier, request.Argument);
        request.OnRequestExecuted?.Invoke(executed);
    }
}
