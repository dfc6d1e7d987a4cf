using Engine.Core;
using Engine.UI.Widgets;

namespace Oakhollow.Panelwise;

/// <summary>
/// Answers the back key (Escape) for one panel: only while that panel is the top one and has focus, once per
/// press, and never while a transition covers the screen, panel requests are still queued or a panel is still
/// fading or sliding. A panel without one, such as the main menu, ignores the key.
/// </summary>
public sealed class BackButtonHandler : Component
{
    private Panel? panel;
    private bool waitingForClose;

    /// <summary>Set while a transition covers the screen; shared by every handler.</summary>
    public static bool DisableGlobally { get; set; }

    /// <summary>Scene data: what a back press does; usually closes the panel.</summary>
    public UiEvent OnBackRequested { get; } = new();

    /// <summary>Scene data: the panel this handler answers for, when it is not its ancestor panel.</summary>
    public Identifier? Identifier { get; set; }

    /// <summary>Scene data: answer for the nearest panel above this object instead of <see cref="Identifier"/>.</summary>
    public bool UseParent { get; set; } = true;

    public bool IsWaitingForClose => waitingForClose;

    protected override void Start()
    {
        panel = GetComponentInParent<Panel>(includeInactive: true);
        if (UseParent && panel is null)
        {
            Enabled = false;
        }
    }

    protected override void Update()
    {
        if (DisableGlobally)
        {
            return;
        }
        if (waitingForClose)
        {
            waitingForClose = !CloseSettled();
            return;
        }
        if (!Host.Input.BackPressed || PanelManager.PendingRequests > 0 || PanelManager.AnyPanelInTransition)
        {
            return;
        }
        var answersFor = UseParent ? panel?.ID : Identifier;
        if (answersFor is null || PanelManager.TopMostPanel != answersFor)
        {
            return;
        }
        if (panel is null || panel.IsDestroyed || panel.HasFocus)
        {
            waitingForClose = true;
            OnBackRequested.Invoke();
        }
    }

    /// <summary>The wait ends once the panel is gone or closed, or once nothing it asked for is left to run.</summary>
    private bool CloseSettled() =>
        panel is null || panel.IsDestroyed || panel.State == PanelState.Closed || PanelManager.PendingRequests == 0;
}
