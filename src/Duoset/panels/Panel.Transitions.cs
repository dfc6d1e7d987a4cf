/*
 * Moves a panel between its states: opening leads to Open, gaining focus to Foreground, losing it
 * to Background, closing to Closed. The public methods answer a move that does not fit the current
 * state with a warning and change nothing. The internal ones carry it out unchecked, and Awake
 * calls them directly to set the starting state. Opening alone gives no focus; that takes AddFocus
 * as well.
 */
using Brookmere.Duoset;

namespace Oakhollow.Panelwise;

public partial class Panel
{
    public void OpenPanel() => OpenPanel(null);

    public void OpenPanel(object? argument)
    {
        if (!CanBeOpened)
        {
            CustomDebug.LogWarning($"{Utilitys.LogPrefix}'{GameObject.Name}' is not closed. Only closed panels can be opened.Ignoring open attempt.", this);
            return;
        }
        // Set before the handlers run, so they can read it in OnPanelOpen; a refused open keeps
        // the earlier argument.
        Argument = argument;
        OpenPanelInternal(true);
    }

    public void ClosePanel()
    {
        if (State == PanelState.Closed)
        {
            CustomDebug.LogWarning($"{Utilitys.LogPrefix}'{GameObject.Name}' is already closed. Ignoring close attempt.", this);
            return;
        }
        ClosePanelInternal(true);
    }

    public void AddFocus()
    {
        if (State == PanelState.Foreground)
        {
            CustomDebug.LogWarning($"{Utilitys.LogPrefix}'{GameObject.Name}' is already in focus. Ignoring add focus attempt.", this);
            return;
        }
        if (State == PanelState.Closed)
        {
            CustomDebug.LogWarning($"{Utilitys.LogPrefix}'{GameObject.Name}' is closed. Closed panels can't gain focus. Ignoring add focus attempt.", this);
            return;
        }
        AddFocusInternal(true);
    }

    public void RemoveFocus()
    {
        // A panel that is Open but was not yet given focus is refused here too.
        if (!CanLoseFocus)
        {
            CustomDebug.LogWarning($"{Utilitys.LogPrefix}'{GameObject.Name}' has no focus. Ignoring remove focus attempt.", this);
            return;
        }
        RemoveFocusInternal(true);
    }

    /// <summary>
    /// Awake passes false, so companions hear of the starting state through OnPanelInitialized
    /// instead of as an opening.
    /// </summary>
    protected virtual void OpenPanelInternal(bool informListeners)
    {
        State = PanelState.Open;
        // Attached before the handlers are told, so an event raised from OnPanelOpen already
        // reaches these listeners.
        AttachOpenListeners();
        if (informListeners)
        {
            Inform<IPanelOpenCloseHandler>(static h => h.OnPanelOpen());
        }
    }

    protected virtual void ClosePanelInternal(bool informListeners)
    {
        // Leaves the canvas group untouched, so Awake removes focus first; the other way round the
        // panel would end in Background.
        State = PanelState.Closed;
        DetachOpenListeners();
        if (informListeners)
        {
            Inform<IPanelOpenCloseHandler>(static h => h.OnPanelClose());
        }
    }

    protected virtual void RemoveFocusInternal(bool informListeners)
    {
        SetInteractivity(false);
        State = PanelState.Background;
        if (informListeners)
        {
            Inform<IPanelFocusChangedHandler>(static h => h.OnPanelFocusLost());
        }
    }

    protected virtual void AddFocusInternal(bool informListeners)
    {
        SetInteractivity(true);
        State = PanelState.Foreground;
        if (informListeners)
        {
            Inform<IPanelFocusChangedHandler>(static h => h.OnPanelFocusGained());
        }
    }

    /// <summary>Interactable and catching the pointer, or neither: a panel behind another lets nothing reach it.</summary>
    protected virtual void SetInteractivity(bool interactable)
    {
        CanvasGroup.BlocksRaycasts = interactable;
        CanvasGroup.Interactable = interactable;
    }
}
