using Brookmere.Duoset;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Oakhollow.Panelwise;

/// <summary>
/// A screen or pop-up that can be opened, closed, brought to the front and sent behind another. The panel manager
/// keeps the open panels as a stack; only the top one has focus, is interactable and catches the pointer.
/// Companions on the panel's object or below it (fades, slides, sounds, selection) are told of every change.
/// Set <see cref="ID"/> and <see cref="InitialState"/> before the object wakes: build it switched off, or use
/// <see cref="PanelBuilder"/>.
/// </summary>
public partial class Panel : Component
{
    private CanvasGroup? canvasGroup;
    private int runningTransitions;

    public PanelState State { get; private set; } = PanelState.None;

    /// <summary>The argument of the last open that went through.</summary>
    public object? Argument { get; private set; }

    /// <summary>Scene data: the identifier the panel is known by.</summary>
    public Identifier? ID { get; set; }

    /// <summary>Scene data: whether the panel starts open and in focus.</summary>
    public InitialPanelState InitialState { get; set; } = InitialPanelState.Closed;

    /// <summary>Scene data: at creation the rectangle fills what its anchors span, wherever it was placed.</summary>
    public bool ResetPositionAtCreation { get; set; } = true;

    /// <summary>False for a panel refused because another live panel already uses its identifier.</summary>
    public bool IsManaged { get; private set; }

    public bool HasFocus => State == PanelState.Foreground;

    public virtual bool CanBeOpened => State is PanelState.None or PanelState.Closed;

    public bool CanBeClosed => State != PanelState.Closed;

    public bool CanGainFocus => State is PanelState.None or PanelState.Open or PanelState.Background;

    public bool CanLoseFocus => State is PanelState.None or PanelState.Foreground;

    public bool IsInteractable => CanvasGroup.Interactable;

    /// <summary>Whether a companion's fade or slide is still playing.</summary>
    public bool IsInTransition => runningTransitions > 0;

    /// <summary>The canvas group the panel gates; one is added when the object has none.</summary>
    public CanvasGroup CanvasGroup => canvasGroup ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    /// <summary>Counts <paramref name="tween"/> as part of the panel's transition until it goes.</summary>
    public void TrackTransition(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        runningTransitions++;
        tween.OnKill(() =>
        {
            runningTransitions--;
            // A panel taken away with its scene kills its tweens on the way out; nothing has come to rest then.
            if (runningTransitions == 0 && !IsDestroyed)
            {
                CustomDebug.Log($"{Utilitys.LogPrefix}'{ID?.Name ?? GameObject.Name}' has come to rest ({State}).", this);
            }
        });
    }

    public void RequestOpen() => RequireId().RequestShow();

    public void RequestClose() => RequireId().RequestClose();

    protected override void Awake()
    {
        if (ResetPositionAtCreation && Transform is RectTransform rect)
        {
            rect.OffsetMin = default;
            rect.OffsetMax = default;
        }
        IsManaged = ID is not null && PanelManager.AddToAvailablePanels(this);
        if (ID is null)
        {
            CustomDebug.LogError($"{Utilitys.LogPrefix}'{GameObject.Name}' has no identifier; it is not managed.", this);
        }
        if (!IsManaged)
        {
            // A panel nobody can reach stays shut, whatever it was meant to start as.
            RemoveFocusInternal(false);
            ClosePanelInternal(false);
            return;
        }
        switch (InitialState)
        {
            case InitialPanelState.Open:
                OpenPanelInternal(false);
                AddFocusInternal(false);
                PanelManager.InformPanelInitialOpen(ID!);
                break;
            case InitialPanelState.Closed:
                RemoveFocusInternal(false);
                ClosePanelInternal(false);
                break;
            default:
                throw new InvalidOperationException("Unknown initial panel state.");
        }
    }

    protected override void Start() => OnPanelInitialized();

    protected override void OnDestroy()
    {
        if (IsManaged)
        {
            PanelManager.RemoveFromAvailablePanels(this);
        }
    }

    /// <summary>Tells the companions the state the panel began in, so they can set their first look.</summary>
    protected virtual void OnPanelInitialized() =>
        Inform<IPanelInitializedHandler, PanelInitializedArgs>(new PanelInitializedArgs(InitialState), static (h, a) => h.OnPanelInitialized(a));

    private Identifier RequireId() =>
        ID ?? throw new InvalidOperationException($"'{GameObject.Name}' has no identifier to request with.");

    public override string ToString() => GameObject?.Name ?? GetType().Name;
}
